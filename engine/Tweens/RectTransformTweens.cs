using System.Numerics;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Moves and resizes of a UI rectangle by its anchored position and size delta. The rect transform is the target,
/// so its pose tweens and these are found together by target; single-axis tweens leave the other axis free.
/// </summary>
public static class RectTransformTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweening.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, end, duration);

    public static Tween TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Tweening.To(rect, static r => r.AnchoredPosition.X, static (r, x) => r.AnchoredPosition = r.AnchoredPosition with { X = x }, end, duration);

    public static Tween TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Tweening.To(rect, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration);

    /// <summary>The size delta, which is the size itself where the anchors meet.</summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 end, float duration) =>
        Tweening.To(rect, static r => r.SizeDelta, static (r, s) => r.SizeDelta = s, end, duration);
}
