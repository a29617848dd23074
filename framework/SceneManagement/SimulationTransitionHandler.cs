using System.Collections;
using Engine.Core;
using Engine.Time;
using Vorn.ADS.Core;

namespace Vorn.SceneManagement;

/// <summary>
/// A transition that keeps the current scene: the screen fades to black, an ad may show, the queued loadables
/// run, and the caller's action runs behind the still dark screen as the fade back begins.
/// </summary>
public class SimulationTransitionHandler : TransitionHandler
{
    public Action? show_ads;
    public Action? screen_changed;

    /// <param name="override_duration">Both fades' seconds; negative takes the project's transition duration.</param>
    public SimulationTransitionHandler(Action? screen_changed, Action? show_ads, float override_duration)
        : base(SceneLoaderBase.transition_simulation, override_duration)
    {
        this.show_ads = show_ads;
        this.screen_changed = screen_changed;
        visible_loading_ui = false;
        handle_loadables = true;
        fade_color = Color.Black;
    }

    public override void PrepareTransition()
    {
        VornDebug.SceneLoader.Log("Prepare simulation transition without change scene");
        ServiceFade.FadeScreen(1f, fade_in_duration, ScreenGotObscured, fade_color);
    }

    public override IEnumerator LoadAction()
    {
        var started = GameTime.RealTime;
        if (handle_loadables && SceneLoaderBase.IsResourcesAreWaiting())
        {
            if (visible_loading_ui)
                ServiceFade.ShowLoadingUI();
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        var wait = WaitForAnimation(started);
        if (wait is not null)
            yield return wait;
        while (!allow_done_transition)
            yield return null;
        Complete();
        SimulatedScreenChange.Run(screen_changed);
    }

    /// <summary>An ad already on screen is not asked for again; loading goes on at once.</summary>
    private void ScreenGotObscured()
    {
        if (IsStopped)
            return;
        ScreenObscured();
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
            ContinueLoad();
        else
            WaitForAdClosed(show_ads);
    }
}
