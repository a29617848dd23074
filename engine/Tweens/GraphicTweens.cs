using Engine.Core;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>Fades and tints of any canvas graphic (images and labels alike); the graphic is the tween's target.</summary>
public static class GraphicTweens
{
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweening.To(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), end, duration);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweening.To(graphic, static g => g.Color, static (g, c) => g.Color = c, end, duration);
}
