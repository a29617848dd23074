using Engine.UI;

namespace Engine.Tweens;

/// <summary>Scrolls a scroll view to a normalised position (0 left or bottom, 1 right or top); the scroll view is the target.</summary>
public static class ScrollViewTweens
{
    public static Tween TweenHorizontalNormalizedPosition(this ScrollView scroll, float end, float duration) =>
        Tweening.To(scroll, static s => s.HorizontalNormalizedPosition, static (s, p) => s.HorizontalNormalizedPosition = p, end, duration);

    public static Tween TweenVerticalNormalizedPosition(this ScrollView scroll, float end, float duration) =>
        Tweening.To(scroll, static s => s.VerticalNormalizedPosition, static (s, p) => s.VerticalNormalizedPosition = p, end, duration);
}
