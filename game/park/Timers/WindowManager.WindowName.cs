/*
 * Names the interface groups; HideAll shows none, even a group bearing it.
 */
namespace Carousel_v2;

public partial class WindowManager
{
    public enum WindowName
    {
        HideAll = 0,
        Carusel = 1,
        Train = 2,
        Reward = 3,
        ChooseRide = 4,
        PlayButtons = 5,
        Fitting = 6,
    }
}
