using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Time;

namespace Vorn.SceneManagement;

/// <summary>
/// A simulated transition that asks the offers, its name standing for the current scene. An offer that shows
/// itself has its scene laid over the current one, and the transition stays set until the offer completes;
/// then the screen darkens again, the offer's scene closes and the caller's action runs as the fade back begins.
/// </summary>
public class SimulationTransitionOffersHandler : TransitionHandler
{
    public Action? screen_changed;
    public string transition_name;

    /// <summary>The additive load of an offer's scene, kept so that exactly that scene is closed again.</summary>
    private SceneOperation? offerLoad;

    /// <param name="override_duration">Both fades' seconds; negative takes the project's transition duration.</param>
    public SimulationTransitionOffersHandler(string transition_name, Action? screen_changed, float override_duration)
        : base(transition_name, override_duration)
    {
        this.transition_name = transition_name;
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

    /// <summary>The offer shown is done: darken again, then close its scene and finish.</summary>
    public override void CompleteOffer(ISceneOffer offer)
    {
        VornDebug.SceneLoader.Log("Complete offer");
        ServiceFade.FadeScreen(1f, fade_in_duration, ContinueLoad, fade_color);
    }

    public override IEnumerator LoadAction()
    {
        var started = GameTime.RealTime;
        if (target_scene != transition_name)
        {
            var laidOver = offerLoad?.Scene;
            var unload = laidOver is { IsLoaded: true } ? SceneDirector.UnloadSceneAsync(laidOver) : null;
            while (unload is not null && !unload.IsDone)
                yield return null;
            offerLoad = null;
            target_scene = transition_name;
        }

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
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, transition_name);
        Complete();
        SimulatedScreenChange.Run(screen_changed);
    }

    private void ScreenGotObscured()
    {
        if (IsStopped)
            return;
        ScreenObscured();
        switch (SceneLoaderBase.CheckAllOffers(transition_name, SceneLoaderBase.transition_simulation))
        {
            case OfferReply.ShownNoAds:
                LoadOfferScene();
                break;
            case OfferReply.ShowWithAds:
                WaitForAdClosed();
                break;
            default:
                ContinueLoad();
                break;
        }
    }

    /// <summary>Without a load of the offer's scene there is nothing to lay over, so the transition finishes at once.</summary>
    private void LoadOfferScene()
    {
        if (visible_loading_ui)
            ServiceFade.ShowLoadingUI();
        VornDebug.SceneLoader.Log("Load Offer scene: " + target_scene);
        offerLoad = SceneDirector.LoadSceneAsync(target_scene, LoadMode.Additive);
        loadAction = CoroutineHandler.Start(offerLoad is not null ? ShowOfferScene(offerLoad) : LoadAction());
    }

    /// <summary>Lays the offer's scene over the current one, with its own listener off, and clears the screen.</summary>
    private IEnumerator ShowOfferScene(SceneOperation load)
    {
        if (animation_duration > 0f)
            yield return new WaitRealSeconds(animation_duration);
        while (!load.IsDone)
            yield return null;
        if (load.Scene is { IsLoaded: true } scene)
        {
            SwitchOffFirstListener(scene);
            SceneDirector.SetActiveScene(scene);
        }

        if (visible_loading_ui)
            ServiceFade.HideLoadingUI();
        loadAction = null;
        ServiceFade.FadeScreen(0f, fade_out_duration, null, fade_color);
        CanvasConstructor.CreateEventSystemIfNotExist();
    }

    private static void SwitchOffFirstListener(Scene scene)
    {
        foreach (var root in scene.GetRootObjects())
        {
            if (root.TryGetComponent<AudioListener>(out var listener))
            {
                listener.Enabled = false;
                return;
            }
        }
    }
}
