using Engine.Core;

namespace Vorn.SceneManagement;

// The fluent options: each changes one setting and returns the same handler, so a caller can chain them.
public abstract partial class TransitionHandler
{
    public TransitionHandler VisibleLoading(bool visible)
    {
        visible_loading_ui = visible;
        return this;
    }

    public TransitionHandler FadeColor(Color color)
    {
        fade_color = color;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle)
    {
        handle_loadables = handle;
        return this;
    }

    public TransitionHandler FadeInDuration(float duration)
    {
        fade_in_duration = duration < 0f ? SceneLoaderBase.transition_duration : duration;
        return this;
    }

    public TransitionHandler FadeOutDuration(float duration)
    {
        fade_out_duration = duration < 0f ? SceneLoaderBase.transition_duration : duration;
        return this;
    }

    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        VornDebug.SceneLoader.Log("Set Wait of allowance to complete transition");
        allow_screen_obscured_event = allow;
        return this;
    }

    /// <summary>False holds the loaded scene back, and the transition with it, until allowed again.</summary>
    public virtual TransitionHandler AllowSceneActivation(bool allow)
    {
        VornDebug.SceneLoader.Log("Allow scene activation state changed to " + (allow ? "True" : "False"));
        allow_done_transition = allow;
        return this;
    }

    public virtual TransitionHandler AllowSceneActivation() => AllowSceneActivation(true);

    /// <summary>The least real time from the start of loading to completion.</summary>
    public TransitionHandler AnimationDuration(float duration)
    {
        animation_duration = duration;
        return this;
    }

    public bool IsSceneActivationAllowed() => allow_done_transition;
}
