/*
 * Replaces the current scene with a new empty one before the target loads, all behind a faded
 * screen. PrepareTransition fades, then SceneFaded records the scene's name in current_scene and
 * starts EmptyScene, which unloads that scene and checks the offers. LoadAction is a separate
 * routine that loads resources and the target, then calls Complete. Progress is shared out between
 * them: the unload reports 0 to 0.5, the target load 0.6 to 1.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Time;

namespace Vorn.SceneManagement;

/// <summary>A transition that first leaves the current scene for a new empty one, and only then loads the target.</summary>
public class TransitionViaEmpty : TransitionHandler
{
    /// <summary>The scene being left.</summary>
    public string current_scene = string.Empty;

    /// <summary>The engine's load of the target once started.</summary>
    public SceneOperation? operation;

    public TransitionViaEmpty(string scene)
        : base(scene, -1f)
    {
    }

    public override void PrepareTransition()
    {
        VornDebug.SceneLoader.Log("Prepare transition via empty");
        ServiceFade.FadeScreen(1f, fade_in_duration, SceneFaded, fade_color);
    }

    public override TransitionHandler AllowSceneActivation(bool allow)
    {
        base.AllowSceneActivation(allow);
        if (operation is not null)
            operation.AllowActivation = allow;
        return this;
    }

    public override IEnumerator LoadAction()
    {
        ServiceFade.SetAlpha(1f);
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
            // Progress 0 shows 0.6 and 0.5 shows 0.85; from 0.8 on, the cap holds it at 1.
            SceneLoaderBase.ChangeLoadProgress(MathF.Min(1f, 0.6f + operation.Progress * 0.5f));
            yield return null;
        }

        SceneLoaderBase.ChangeLoadProgress(1f);
        while (!allow_done_transition || !SceneLoaderBase.IsSceneActive(target_scene))
            yield return null;
        Complete();
    }

    private void SceneFaded()
    {
        if (IsStopped)
            return;
        ScreenObscured();
        if (visible_loading_ui)
            ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(0.01f);
        // Read before EmptyScene creates its scene, because both the unload and the offer check
        // need the name of the old one.
        current_scene = SceneLoaderBase.GetCurrentSceneName();
        CoroutineHandler.Start(EmptyScene());
    }

    private IEnumerator EmptyScene()
    {
        VornDebug.SceneLoader.Log("Load empty scene");
        SceneDirector.CreateScene(SceneLoaderBase.none_scene);
        var unload = SceneDirector.UnloadSceneAsync(current_scene);
        // A null unload skips the wait, so the offer check follows at once.
        while (unload is not null && !unload.IsDone)
        {
            SceneLoaderBase.ChangeLoadProgress(unload.Progress * 0.5f);
            yield return null;
        }

        // Clears the fade for this reply only; LoadAction sets the alpha back to 1 when it begins.
        if (CheckAllOffers(current_scene) == OfferReply.ShowWithAds)
            ServiceFade.SetAlpha(0f);
    }
}
