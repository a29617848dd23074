using System.Collections;
using Engine.Core;
using Engine.Time;
using Engine.UI;

namespace Vorn;

public static partial class Utils
{
    /// <summary>
    /// A routine that fades the group's alpha to the target (clamped to 0..1) at a constant speed over the duration
    /// in real time, so it runs while the game is paused. With <paramref name="toggle_object"/> the group's object is
    /// switched on first for a target above 0.99 and off at the end for one below 0.01. The callback runs at the end;
    /// a group destroyed on the way ends the routine without it.
    /// </summary>
    public static IEnumerator FadeAction(CanvasGroup group, float target, float duration, Action? callback, bool toggle_object)
    {
        if (group == null)
            throw new ArgumentNullException(nameof(group), "Utils.FadeAction | group is null");
        return Fade(group, MathX.Clamp01(target), duration, callback, toggle_object);
    }

    private static IEnumerator Fade(CanvasGroup group, float target, float duration, Action? callback, bool toggle_object)
    {
        if (target > 0.99f && toggle_object)
            group.SceneObject.SetActive(true);
        if (duration <= 0f)
        {
            group.Alpha = target;
        }
        else
        {
            var speed = MathF.Abs(group.Alpha - target) / duration;
            while (group.Alpha != target)
            {
                group.Alpha = MathX.MoveTowards(group.Alpha, target, speed * GameTime.UnscaledDelta);
                yield return null;
                if (group == null)
                    yield break;
            }
        }

        if (toggle_object && target < 0.01f)
            group.SceneObject.SetActive(false);
        callback?.Invoke();
    }
}
