using Engine.Tweens;

namespace Vorn_Tutorials;

/// <summary>The dummy tween that times a gesture: one cycle of it is one cycle of the finger's clip.</summary>
internal static class FingerTimer
{
    public static Tween Start(float seconds, TweenSettings settings) =>
        Tweening.Value(0f, 1f, FingerPlacement.Seconds(seconds), null).SetAs(settings);
}
