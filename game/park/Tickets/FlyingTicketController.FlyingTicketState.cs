/*
 * Names the stages of a ticket's flight: hidden, flying and arrived.
 */
namespace Carousel_v2;

public sealed partial class FlyingTicketController
{
    public enum FlyingTicketState
    {
        Hide = 0,
        Fly = 1,
        Complete = 2,
    }
}
