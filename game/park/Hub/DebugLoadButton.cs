/*
 * Leaves a debug flag and the chosen ride in BufferManager, under keys that ParkController
 * declares, and only then switches to the park scene, so both are stored beforehand.
 */
using Engine.UI;
using Vorn;
using Vorn.SceneManagement;

namespace Carousel_v2;

/// <summary>A developer's way straight into one ride of the park.</summary>
public sealed class DebugLoadButton : PointerClickBase
{
    public const string debugLoad = ParkController.DebugLoadKey;
    public const string attraction = ParkController.AttractionKey;

    public Attraction attr;

    public override void Click(PointerEventData eventData)
    {
        BufferManager.SetVar(debugLoad, true);
        BufferManager.SetVar(attraction, attr);
        SceneLoader.SwitchToScene(Scenes.Carousels_v2, -1f);
    }
}
