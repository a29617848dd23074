using System.Numerics;

namespace Vorn;

/// <summary>
/// The framework's static toolbox: random choice and shuffling, enum parsing, collection copies and dumps,
/// the device identifier, digests, time stamps in the preferences store, mover speeds and the caught-failure log.
/// </summary>
public static partial class Utils
{
    /// <summary>The constant speed that covers the difference in <paramref name="duration"/> seconds; 0 without a positive duration.</summary>
    public static float CalcMultiplier(float current, float target, float duration) =>
        duration > 0f ? MathF.Abs(target - current) / duration : 0f;

    /// <summary>The constant speed that covers the distance in <paramref name="duration"/> seconds; 0 without a positive duration.</summary>
    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) =>
        duration > 0f ? Vector3.Distance(current, target) / duration : 0f;

    /// <summary>Writes the failure to the engine's exception log as caught under <paramref name="prefix"/>.</summary>
    public static void LogException(Exception exception, string prefix) => CatchedException.Log(prefix, exception);
}
