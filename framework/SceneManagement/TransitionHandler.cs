using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Time;
using Vorn.ADS.Core;

namespace Vorn.SceneManagement;

/// <summary>
/// One scene change in progress. The loader applies it; the caller may tune it with the fluent options in the
/// same frame. It starts on the next frame, fades the screen dark, asks the offers, runs its load step on the
/// global runner and completes by fading back, at which point the loader forgets it.
/// </summary>
public abstract partial class TransitionHandler
{
    public const byte loadStateAwake = 0;
    public const byte loadStateWaitOfPrepare = 1;
    public const byte loadStatePrepare = 2;

    public float fade_out_duration;
    public float fade_in_duration;
    public float animation_duration;
    public bool visible_loading_ui = true;
    public bool handle_loadables = true;
    public bool allow_screen_obscured_event = true;

    /// <summary>Clear stands for the fade screen's own colour.</summary>
    public Color fade_color = Color.Clear;

    public string target_scene;
    public byte loadState = loadStateAwake;
    public bool allow_done_transition = true;

    /// <summary>The running load step; once set the handler cannot be applied again.</summary>
    public Routine? loadAction;

    private bool stopped;

    /// <param name="duration">Both fades' seconds; negative takes the project's transition duration.</param>
    protected TransitionHandler(string scene, float duration)
    {
        if (duration < 0f)
            duration = SceneLoaderBase.transition_duration;
        fade_out_duration = duration;
        fade_in_duration = duration;
        target_scene = scene;
    }

    /// <summary>Checks the target and that the handler is unused, then schedules its start for the next frame.</summary>
    public bool IsValid()
    {
        if (string.IsNullOrEmpty(target_scene) || target_scene == SceneLoaderBase.none_scene)
        {
            VornDebug.SceneLoader.Error("Switch to Null scene is impossible!");
            return false;
        }

        if (loadAction is not null)
        {
            VornDebug.SceneLoader.Error("The current transition is considered completed and cannot be reused.");
            return false;
        }

        loadState = loadStateWaitOfPrepare;
        NextFrameCall.Add(NextFrameInit);
        return true;
    }

    public void NextFrameInit()
    {
        if (loadState != loadStateWaitOfPrepare)
        {
            VornDebug.SceneLoader.Log("The call init the scene transition, was ignored since init already started.");
            return;
        }

        loadState = loadStatePrepare;
        // The target's pictures are made on other threads while the screen darkens, so opening it only assembles objects.
        SceneDirector.Prepare(target_scene);
        PrepareTransition();
    }

    /// <summary>Called once the screen is dark. Progress is saved here too, so it survives the app being killed mid-game.</summary>
    public void ScreenObscured()
    {
        NextFrameCall.SavePrefs();
        if (allow_screen_obscured_event)
            SceneLoaderBase.ScreenObscured();
    }

    /// <summary>Asks the offers; loading goes on at once unless an offer shows an ad, which it waits for.</summary>
    public OfferReply CheckAllOffers(string current_scene)
    {
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (reply == OfferReply.ShowWithAds)
            WaitForAdClosed();
        else
            ContinueLoad();
        return reply;
    }

    /// <summary>Goes on once the ads hub reports that no full-screen ad is visible.</summary>
    public void ContinueLoadAfterAdsOfferDone(bool adsVisible)
    {
        if (adsVisible)
            return;
        StopWaitingForAd();
        VornDebug.SceneLoader.Log("Continue transition after all offers done");
        ContinueLoad();
    }

    public void ContinueLoad()
    {
        if (stopped)
            return;
        if (loadAction is not null)
        {
            VornDebug.SceneLoader.Log("The call to continue loading the scene, after processing the Scene Offers, was ignored since the load already started.");
            return;
        }

        VornDebug.SceneLoader.Log("Start coroutine of Load scene resources");
        loadAction = CoroutineHandler.Start(LoadAction());
    }

    public virtual void CompleteOffer(ISceneOffer offer)
    {
    }

    /// <summary>Hides the loading display, fades back to clear and lets the loader forget this transition.</summary>
    public virtual void Complete()
    {
        CanvasConstructor.CreateEventSystemIfNotExist();
        if (visible_loading_ui)
            ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0f, fade_out_duration, null, fade_color);
        if (ReferenceEquals(SceneLoaderBase.GetTransitionHandler(), this))
            SceneLoaderBase.CompleteTransition();
    }

    /// <summary>Ends the running transition at once: its load stops and the screen clears without a fade.</summary>
    public static void Stop()
    {
        var handler = SceneLoaderBase.GetTransitionHandler();
        if (handler is null)
            return;
        VornDebug.SceneLoader.Log("Stop transition action");
        handler.stopped = true;
        handler.StopWaitingForAd();
        CoroutineHandler.Stop(handler.loadAction);
        handler.fade_out_duration = 0f;
        handler.Complete();
    }

    public abstract void PrepareTransition();

    public abstract IEnumerator LoadAction();

    protected bool IsStopped => stopped;

    /// <summary>
    /// Starts loading the target as the only scene. A target the build lacks gives way to the first scene; when
    /// that is missing too, the no-connection warning shows above the fade and null is returned.
    /// </summary>
    protected SceneOperation? LoadTargetScene()
    {
        VornDebug.SceneLoader.Log("Load target scene: " + target_scene);
        if (!SceneDirector.CanLoad(target_scene) && target_scene != SceneLoaderBase.first_scene)
            target_scene = SceneLoaderBase.first_scene;
        var operation = SceneDirector.CanLoad(target_scene) ? SceneDirector.LoadSceneAsync(target_scene) : null;
        if (operation is not null)
        {
            operation.AllowActivation = allow_done_transition;
            return operation;
        }

        VornDebug.SceneLoader.Error("First scene " + target_scene + " are not found.");
        WarningPanel.ShowNoConnection(true, true);
        return null;
    }

    /// <summary>Waits out the rest of <see cref="animation_duration"/> in real time, counted from <paramref name="started"/>.</summary>
    protected object? WaitForAnimation(float started)
    {
        var rest = animation_duration - (GameTime.RealTime - started);
        return animation_duration > 0f && rest > 0f ? new WaitRealSeconds(rest) : null;
    }

    /// <summary>
    /// Goes on once the ads hub reports no full-screen ad, running <paramref name="showAd"/> first when given.
    /// Nothing closes an ad where no ads adapter runs (the desktop), so there it counts as closed at once; so does
    /// an ad action that fails, since no ad will come of it.
    /// </summary>
    protected void WaitForAdClosed(Action? showAd = null)
    {
        var present = AdsInterop.isAdsAdapterPresent;
        if (present)
            AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;
        if (showAd is not null)
        {
            try
            {
                showAd();
            }
            catch (Exception e)
            {
                CatchedException.Log("Show Ads", e);
                present = false;
            }
        }

        if (!present)
            ContinueLoadAfterAdsOfferDone(false);
    }

    private void StopWaitingForAd() => AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
}
