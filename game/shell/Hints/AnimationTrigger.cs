using Engine.Core;

namespace Game.Scripts.Tovel;

/// <summary>Turns an animation event on a clip's last frame into an event a scene can listen to.</summary>
public sealed class AnimationTrigger : Component
{
    public SceneEvent animationTriggered = new();

    /// <summary>Called by the animation event placed on the clip's last frame.</summary>
    public void AnimationLastFrame() => animationTriggered.Invoke();
}
