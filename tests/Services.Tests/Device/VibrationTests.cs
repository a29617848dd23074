/*
 * Tests vibration requests, the switch that allows them and what happens when the Android plugin
 * is missing. A recording bridge takes the place of the device, and PluginCalls picks the plugin's
 * calls out of its log. The switch has a saved value in preferences and a state for the current
 * launch, and the second argument of SetEnabled decides whether the saved one changes. Tests
 * select the Android platform before the first use of Vibration, since elsewhere it stays off.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Android;
using Engine.Storage;
using Services.Tests.Support;
using Vorn.Device;

namespace Services.Tests.Device;

public class VibrationTests : ServicesTest
{
    public VibrationTests() => Host.Start();

    /// <summary>
    /// A lazy query, evaluated anew on each use, so it reflects calls made after it was first read.
    /// Opening the class is a separate kind of call and is not included.
    /// </summary>
    private static IEnumerable<AndroidCall> PluginCalls =>
        AndroidBridge.Calls.Where(c => c.Kind == AndroidCallKind.StaticCall && c.ClassName == Vibration.native_android_class_name);

    [Fact]
    public void Off_Android_nothing_reaches_the_bridge_and_vibration_is_never_enabled()
    {
        // Even an explicit, saved request to switch on has no effect off Android.
        Vibration.SetEnabled(true, true);

        Vibration.Vibrate(20);
        Vibration.VibratePattern([0, 100, 50, 100]);
        Vibration.Cancel();

        Assert.Empty(AndroidBridge.Calls);
        Assert.False(Vibration.IsEnabled());
    }

    [Fact]
    public void On_Android_the_three_requests_call_the_plugin_with_their_arguments()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        long[] pattern = [0, 100, 50, 100];

        Vibration.Vibrate(20);
        Vibration.VibratePattern(pattern);
        Vibration.Cancel();

        // An array prints as its type name, so this comparison covers only the order and the
        // simple arguments; the next check shows that the very same pattern array was passed.
        Assert.Equal(["Vibrate(20)", "VibratePattern(System.Int64[])", "Stop()"], PluginCalls.Select(c => c.Member + "(" + string.Join(", ", c.Arguments) + ")"));
        Assert.Same(pattern, PluginCalls.ElementAt(1).Arguments[0]);
        // The class is opened once and reused for the three requests.
        Assert.Single(AndroidBridge.Calls, c => c.Kind == AndroidCallKind.OpenClass);
    }

    /// <summary>
    /// With nothing saved vibration is on, 1 keeps it on and 0 turns it off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void On_Android_the_switch_is_known_from_the_saved_value_before_any_vibration(int? saved, bool enabled)
    {
        AppInfo.Platform = RuntimePlatform.Android;
        if (saved is { } value)
            Preferences.SetInt(Vibration.settings_enabled, value);

        // Asked before the first Vibrate, so the saved value must be read on demand by the
        // question itself.
        Assert.Equal(enabled, Vibration.IsEnabled());
        Vibration.Vibrate(20);
        Assert.Equal(enabled ? 1 : 0, PluginCalls.Count());
    }

    [Fact]
    public void Switching_off_for_the_launch_keeps_the_saved_switch()
    {
        AppInfo.Platform = RuntimePlatform.Android;

        // The second argument is false, so the change holds for this launch and no key is written.
        Vibration.SetEnabled(false, false);
        Vibration.Vibrate(20);

        Assert.Empty(PluginCalls);
        Assert.False(Preferences.HasKey(Vibration.settings_enabled));
    }

    [Fact]
    public void A_saved_change_is_stored_and_announced()
    {
        var heard = new List<bool>();
        Vibration.OnVibroEnabled += heard.Add;

        Vibration.SetEnabled(false, true);
        Vibration.SetEnabled(true, false);

        // Both changes are announced, whether saved or not.
        Assert.Equal([false, true], heard);
        // The stored value is still 0 from the first call, as the second was not saved. The
        // default of -1 tells a missing key from a stored 0.
        Assert.Equal(0, Preferences.GetInt(Vibration.settings_enabled, -1));
    }

    [Fact]
    public void A_missing_plugin_is_logged_once_and_switches_vibration_off_for_the_launch()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // Has to happen before the first vibration, which is when the class is opened.
        AndroidBridge.Unregister(Vibration.native_android_class_name);
        var heard = new List<bool>();
        Vibration.OnVibroEnabled += heard.Add;

        Vibration.Vibrate(20);
        Vibration.Vibrate(20);
        // Switching on again is saved and announced but does not bring vibration back, nor does it
        // cause another attempt to open the class.
        Vibration.SetEnabled(true, true);
        Vibration.Vibrate(20);

        var failure = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, failure.Type);
        Assert.StartsWith("CatchedException: Vibration: com.vornplugins.nativevibration.Vibration class not found!", failure.Message);
        Assert.Single(AndroidBridge.Calls, c => c.Kind == AndroidCallKind.OpenClass);
        Assert.False(Vibration.IsEnabled());
        // Only the explicit change is heard; the switching off caused by the missing plugin is not
        // announced.
        Assert.Equal([true], heard);
        Assert.Equal(1, Preferences.GetInt(Vibration.settings_enabled));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_switch_is_still_saved()
    {
        Vibration.OnVibroEnabled += _ => throw new InvalidOperationException("broken screen");

        Vibration.SetEnabled(false, true);

        var failure = Assert.Single(Problems);
        Assert.StartsWith("CatchedException: Vibration InvalidOperationException - broken screen", failure.Message);
        // The exception is caught around the listeners, so it does not keep the value from being
        // stored.
        Assert.Equal(0, Preferences.GetInt(Vibration.settings_enabled, -1));
    }

    [Fact]
    public void A_world_reset_forgets_the_launch_state()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        Vibration.SetEnabled(false, false);

        WorldState.Reset();
        // Set again after the reset, because IsEnabled answers false off Android and would hide
        // whether the launch state was forgotten.
        AppInfo.Platform = RuntimePlatform.Android;

        Assert.True(Vibration.IsEnabled());
    }
}
