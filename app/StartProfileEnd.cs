using Engine.Rendering;
using Engine.Scenes;
using Vorn;

namespace WobboTown;

/// <summary>
/// Ends the start-up profile's recording once the first scene after the start scene has faded in: the list then
/// holds what a start needs, not every method of the scenes visited later, which the next start would otherwise
/// compile ahead and keep.
/// </summary>
internal sealed class StartProfileEnd : IFadeCallbackReceiver
{
    private bool darkened;
    private bool ended;

    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Install()
    {
        if (StartProfile.Recording)
            ServiceFade.AddReceiver(new StartProfileEnd());
    }

    public void OnScreenBeganToGetDark() => darkened = true;

    public void OnScreenBecameFullyVisible()
    {
        if (!darkened || ended)
            return;
        ended = true;
        var drewArt = SvgDrawing.AnyDrawn;
        Task.Run(() => StartProfile.End(drewArt));
    }
}
