/*
 * Covers what the engine reports about the device: quality levels, screen, processor, memory and
 * platform. The parsers are fed fixed text, while the machine's own facts get only loose checks
 * because they differ from one computer to the next. Tests that change global state also check
 * that WorldState.Reset restores it.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public class DeviceTests : EngineTest
{
    [Fact]
    public void Quality_levels_step_within_their_names_and_tell_the_backend()
    {
        Assert.Equal(["Low", "Medium", "High"], QualityLevels.Names);
        Assert.Equal(2, QualityLevels.Current);
        var heard = new List<(int, bool)>();
        QualityLevels.Changed += (level, expensive) => heard.Add((level, expensive));

        // Four calls raise three events: repeating level 0 is silent, 9 is clamped to 2 and -3 to
        // 0. Leaving out the second argument reports true.
        QualityLevels.Set(0, false);
        QualityLevels.Set(0);
        QualityLevels.Set(9);
        QualityLevels.Set(-3);
        Assert.Equal([(0, false), (2, true), (0, true)], heard);
        Assert.Equal("Low", QualityLevels.CurrentName);

        WorldState.Reset();
        Assert.Equal(2, QualityLevels.Current);
    }

    [Fact]
    public void A_desktop_screen_is_all_safe_area_and_landscape()
    {
        AppInfo.ScreenWidth = 1920;
        AppInfo.ScreenHeight = 1080;
        Assert.Equal(new Rect(0, 0, 1920, 1080), DeviceScreen.SafeArea);
        Assert.Equal(ScreenOrientation.LandscapeLeft, DeviceScreen.Orientation);
        Assert.True(DeviceScreen.IsLandscape);
        Assert.False(DeviceScreen.CanRotateToPortrait);

        Assert.Equal(DeviceScreen.SystemSetting, DeviceScreen.SleepTimeout);
        // Changed only so that the reset has something to undo.
        DeviceScreen.SleepTimeout = DeviceScreen.NeverSleep;
        WorldState.Reset();
        Assert.Equal(DeviceScreen.SystemSetting, DeviceScreen.SleepTimeout);
    }

    /// <summary>
    /// The first clock line wins and its fraction is dropped, so 2596.096 gives 2596. A missing or
    /// unreadable clock gives 0.
    /// </summary>
    [Theory]
    [InlineData("processor\t: 0\ncpu MHz\t\t: 2596.096\ncache size\t: 512 KB\ncpu MHz\t\t: 800.000\n", 2596)]
    [InlineData("processor\t: 0\nBogoMIPS\t: 48.00\n", 0)]
    [InlineData("cpu MHz\t\t: fast\n", 0)]
    public void The_processor_clock_comes_from_cpuinfo(string text, int mhz) => Assert.Equal(mhz, DeviceFacts.ParseCpuInfo(text));

    /// <summary>
    /// Kilobytes are divided by 1024 and rounded down: 24678060 / 1024 is about 24099.7, giving
    /// 24099. Without a MemTotal line the answer is 0.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       24678060 kB\nMemFree:         1000 kB\n", 24099)]
    [InlineData("MemFree:         1000 kB\n", 0)]
    public void The_memory_comes_from_meminfo(string text, int megabytes) => Assert.Equal(megabytes, DeviceFacts.ParseMemInfo(text));

    [Fact]
    public void The_machine_facts_are_there()
    {
        Assert.True(DeviceFacts.ProcessorCount > 0);
        Assert.True(DeviceFacts.SystemMemoryMB > 0);
        // Zero is allowed, since cpuinfo on some machines has no clock line.
        Assert.True(DeviceFacts.ProcessorFrequencyMHz >= 0);
        Assert.False(string.IsNullOrEmpty(DeviceFacts.OperatingSystem));
        Assert.Matches(@"^\d+\.\d+", DeviceFacts.EngineVersion);
    }

    [Fact]
    public void A_reset_restores_the_platform_and_the_device_language()
    {
        // The starting values are read rather than written out, because they depend on the machine
        // running the test.
        var desktop = AppInfo.Platform;
        var language = AppInfo.DeviceLanguage;
        AppInfo.Platform = RuntimePlatform.Android;
        AppInfo.DeviceLanguage = "Kazakh";
        WorldState.Reset();
        Assert.Equal(desktop, AppInfo.Platform);
        Assert.Equal(language, AppInfo.DeviceLanguage);
    }
}
