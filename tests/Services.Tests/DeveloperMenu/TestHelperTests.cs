/*
 * Covers the overlay that gathers log errors, advertisement counts and system information while
 * the game runs. AddHelper attaches it to the service container, where it listens to the log;
 * tests either write to the log or hand it an entry directly when they need an exact stack text.
 * Its counters and text are then read from its fields, and drawing is checked after stepped
 * frames.
 */
using Engine.Core;
using Engine.UI;
using Services.Tests.Support;
using Vorn;
using Vorn.ADS.Core;
using Vorn.Audio;
using Vorn.DeveloperMenu;
using TestHelper = Vorn.DeveloperMenu.HiddenInformation.TestHelper;

namespace Services.Tests.DeveloperMenu;

public class TestHelperTests : ServicesTest
{
    public TestHelperTests() => Host.Start();

    private static TestHelper AddHelper() => ServiceContainer.AddComponent<TestHelper>();

    [Fact]
    public void Errors_are_kept_with_three_stack_lines_and_plain_lines_and_warnings_are_not()
    {
        var helper = AddHelper();

        Log.Info("hello");
        Log.Warning("careful");
        // Passed in directly to control the stack text. The blank line is skipped and the list
        // stops after three lines, so A, B and C are kept and D is dropped.
        helper.OnLogEntry(new LogEntry(LogType.Exception, "boom", "at A\n\nat B\nat C\nat D\n", null));

        Assert.Equal(1, helper.errorsCount);
        Assert.Equal("-- boom\n > at A\n > at B\n > at C\n\n", helper.errorsList.ToString());
    }

    [Fact]
    public void Long_errors_add_lines_for_their_wrapping_and_shown_ads_are_counted()
    {
        var helper = AddHelper();

        helper.OnLogEntry(new LogEntry(LogType.Error, new string('x', 120), string.Empty, null));
        // One showing is a change to visible and back, and the pair counts as one.
        AdsInterop.isFullscreenAdVisible = true;
        AdsInterop.isFullscreenAdVisible = false;

        // Integer division: 120 characters plus 5 give 125, and 125 / 55 is 2 additional lines.
        Assert.Equal((120 + 5) / 55, helper.additionalLine);
        Assert.Equal(1, helper.interShownCount);
    }

    [Fact]
    public void The_open_overlay_tells_the_scene_and_draws_its_button_and_slider()
    {
        var helper = AddHelper();
        // The information text and the drawing are produced by the frame loop, so both are empty
        // ground until frames have run.
        Host.Step(2);

        Assert.StartsWith("Scene: <b>", helper.totalSystemInfo, StringComparison.Ordinal);
        Assert.Contains(" FPS: ", helper.totalSystemInfo, StringComparison.Ordinal);
        Assert.NotEmpty(Gui.Batches);
    }

    [Fact]
    public void Switched_off_it_stops_listening_to_the_log()
    {
        var helper = AddHelper();
        helper.Enabled = false;

        // Goes through the real log and not through OnLogEntry, because the subscription is what
        // is being tested.
        Log.Error("after");

        Assert.Equal(0, helper.errorsCount);
    }

    [Fact]
    public void The_audio_bridge_makes_every_group_follow_the_time_scale()
    {
        // Needs no helper component: the bridge works on the static list of audio groups.
        AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);

        Assert.All(AudioControllerBase.groups, g => Assert.True(g.HandleTimeScale));
    }
}
