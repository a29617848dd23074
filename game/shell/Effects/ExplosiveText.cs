using Engine.Core;
using Engine.Skeletons;
using Engine.UI;

/// <summary>A burst played behind a text on the canvas.</summary>
public sealed class ExplosiveText : Component
{
    public UISkeleton? explosion;

    /// <summary>Kept with the scene's data; nothing reads it.</summary>
    public Label? text;

    public float timeScale = 1f;

    public void Play()
    {
        if (explosion is not { IsActiveAndEnabled: true } || explosion.Animator is not { IsValid: true } animator)
            return;
        animator.State.SetAnimation(0, "burst", false).TimeScale = timeScale;
    }
}
