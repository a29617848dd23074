/*
 * Accepts three calls, matched by method name and argument types, and returns null for each. A
 * boxed int is not a long, so Vibrate with 200 throws while 200L is accepted.
 */
namespace Engine.Platform.Android;

/// <summary>The maker's vibration plug-in: Vibrate(long), VibratePattern(long[]) and Stop(); nothing is answered.</summary>
public sealed class VibrationStandIn() : AndroidStandIn(Name)
{
    public const string Name = "com.vornplugins.nativevibration.Vibration";

    public override object? CallStatic(string method, object?[] arguments) => method switch
    {
        "Vibrate" when Takes(arguments, typeof(long)) => null,
        "VibratePattern" when Takes(arguments, typeof(long[])) => null,
        "Stop" when arguments.Length == 0 => null,
        _ => throw Missing(method, arguments),
    };
}
