using Engine.UI;

namespace Engine.Tweens;

/// <summary>Slides a slider's value, telling its listeners on each step as a drag would; the slider is the target.</summary>
public static class SliderTweens
{
    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tweening.To(slider, static s => s.Value, static (s, v) => s.Value = v, end, duration);
}
