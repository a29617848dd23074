using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Fades and tints of a sprite renderer; the renderer is the tween's target.</summary>
public static class SpriteRendererTweens
{
    public static Tween TweenAlpha(this SpriteRenderer renderer, float end, float duration) =>
        Tweening.To(renderer, static r => r.Color.A, static (r, a) => r.Color = r.Color.WithAlpha(a), end, duration);

    public static Tween TweenColor(this SpriteRenderer renderer, Color end, float duration) =>
        Tweening.To(renderer, static r => r.Color, static (r, c) => r.Color = c, end, duration);
}
