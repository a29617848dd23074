/*
 * Switches scenes behind a full fade, in two stages. PrepareTransition starts the fade, and its
 * callback ChangeScene marks the screen obscured and runs the offer check for the scene being
 * left. LoadAction is a routine that loads resources, starts the target load and waits for the
 * target to be current before it calls Complete. The stages share the inherited settings, while
 * operation stays null until LoadAction sets it.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Time;

namespace Vorn.SceneManagement;

/// <summary>The default transition: fade dark, offers, loadables, load the target as the only scene, fade back.</summary>
public class TransitionHandlerMain : TransitionHandler
{
    /// <summary>The engine's load of the target once started.</summary>
    public SceneOperation? operation;

    public TransitionHandlerMain(string scene, float duration)
        : base(scene, duration)
    {
    }

    public override void PrepareTransition()
    {
        VornDebug.SceneLoader.Log("Prepare default transition");
        ServiceFade.FadeScreen(1f, fade_in_duration, ChangeScene, fade_color);
    }

    /// <summary>Lets a held-back load finish at once, or holds it.</summary>
    public override TransitionHandler AllowSceneActivation(bool allow)
    {
        base.AllowSceneActivation(allow);
        if (operation is not null)
            operation.AllowActivation = allow;
        return this;
    }

    public override IEnumerator LoadAction()
    {
        if (visible_loading_ui)
            ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(0.01f);
        var started = GameTime.RealTime;
        if (handle_loadables)
            yield return SceneLoaderBase.LoadResourcesAction();
        operation = LoadTargetScene();
        if (operation is null)
            yield break;
        var wait = WaitForAnimation(started);
        if (wait is not null)
            yield return wait;
        while (!operation.IsDone)
        {
            // Runs ahead of the engine's figure by 0.05 and stops at 1: progress 0.5 shows 0.55,
            // and 0.97 shows 1.
            SceneLoaderBase.ChangeLoadProgress(MathF.Min(1f, operation.Progress + 0.05f));
            yield return null;
        }

        SceneLoaderBase.ChangeLoadProgress(1f);
        // A finished load is not enough: the flag must also be set and the current scene's name
        // must match, ignoring case.
        while (!allow_done_transition || !string.Equals(SceneLoaderBase.GetCurrentSceneName(), target_scene, StringComparison.OrdinalIgnoreCase))
            yield return null;
        Complete();
    }

    private void ChangeScene()
    {
        if (IsStopped)
            return;
        ScreenObscured();
        CheckAllOffers(SceneLoaderBase.GetCurrentSceneName());
    }
}
