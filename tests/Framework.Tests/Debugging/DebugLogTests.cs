/*
 * Checks the category logger VornDebug, its per-category switches and the CatchedException wrapper
 * that logs failures. Tests set AppInfo.IsDevelopmentBuild or write a ProjectSettings.json to
 * choose the defaults, log through a category, and read the result from the inherited Logged list.
 * Overrides live in the static VornDebugExtensions.debugMode, where 0 stands for no override, and
 * WorldState.Reset clears them.
 */
using Engine.Core;
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Debugging;

public class DebugLogTests : FrameworkTest
{
    /// <summary>
    /// StackTrace is null on an exception that was never thrown, so this type returns a fixed text
    /// that the trace tests can compare exactly.
    /// </summary>
    private sealed class Boom(string stack) : Exception("boom")
    {
        public override string StackTrace => stack;
    }

    [Fact]
    public void In_a_release_build_game_lines_are_silent_and_warnings_and_errors_always_print()
    {
        AppInfo.IsDevelopmentBuild = false;

        VornDebug.Game.Log("quiet");
        VornDebug.Game.Warning("careful");
        VornDebug.Game.Error("broken");

        // The whole list is compared, which also proves that the quiet line left no entry.
        Assert.Equal(
            [(LogType.Warning, "Vorn Game ► careful"), (LogType.Error, "Vorn Game ► broken")],
            Logged.Select(e => (e.Type, e.Message)));
    }

    [Fact]
    public void In_a_development_build_game_lines_print_with_the_tag()
    {
        AppInfo.IsDevelopmentBuild = true;

        VornDebug.Game.Log("hello");

        var entry = Assert.Single(Logged);
        Assert.Equal(LogType.Info, entry.Type);
        Assert.Equal("Vorn Game ► hello", entry.Message);
    }

    /// <summary>
    /// The columns are category, development build, settings switch and expected state. Game, ADS,
    /// AssetBundles and Localization follow the build, Audio and SceneLoader follow the settings
    /// switch, and Analytics and IAB stay off even with both on.
    /// </summary>
    [Theory]
    [InlineData(VornDebug.Game, true, false, true)]
    [InlineData(VornDebug.ADS, true, false, true)]
    [InlineData(VornDebug.AssetBundles, true, false, true)]
    [InlineData(VornDebug.Localization, true, false, true)]
    [InlineData(VornDebug.Game, false, true, false)]
    [InlineData(VornDebug.Analytics, true, true, false)]
    [InlineData(VornDebug.IAB, true, true, false)]
    [InlineData(VornDebug.Audio, true, false, false)]
    [InlineData(VornDebug.Audio, false, true, true)]
    [InlineData(VornDebug.SceneLoader, true, false, false)]
    [InlineData(VornDebug.SceneLoader, false, true, true)]
    public void Default_switch_of_each_category(VornDebug category, bool developmentBuild, bool settingsSwitch, bool enabled)
    {
        AppInfo.IsDevelopmentBuild = developmentBuild;
        // The switch is spelled out by hand because a C# bool joined to a string reads True or
        // False, which is not valid JSON.
        WriteContent("ProjectSettings.json", "{ \"audio_controller_debug\": " + (settingsSwitch ? "true" : "false") +
            ", \"scene_loader_debug\": " + (settingsSwitch ? "true" : "false") + " }");

        Assert.Equal(enabled, category.IsEnabled());
    }

    [Fact]
    public void An_override_wins_over_the_settings_switch_both_ways()
    {
        WriteContent("ProjectSettings.json", "{ \"audio_controller_debug\": true }");
        VornDebug.Audio.SetEnabled(false);
        VornDebug.Audio.Log("silenced");
        Assert.Empty(Logged);

        WriteContent("ProjectSettings.json", "{ \"audio_controller_debug\": false }");
        // Drops the first override, so the second half starts without one and the new settings
        // text is set against a fresh override.
        WorldState.Reset();
        VornDebug.Audio.SetEnabled(true);
        VornDebug.Audio.Log("forced");
        Assert.Equal("Vorn Audio ► forced", Assert.Single(Logged).Message);
        // The array is indexed by the category's enum value, and 1 marks a category forced on.
        Assert.Equal(1, VornDebugExtensions.debugMode[(int)VornDebug.Audio]);
    }

    [Fact]
    public void A_reset_world_drops_the_overrides()
    {
        VornDebug.Game.SetEnabled(true);
        WorldState.Reset();
        Assert.All(VornDebugExtensions.debugMode, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_line_about_an_object_names_its_type()
    {
        AppInfo.IsDevelopmentBuild = true;
        var target = new SceneObject("thing");

        // Given an object, the logger puts its type name between the tag and the text, and hands
        // the object on as the entry's context.
        VornDebug.Localization.Log(target, "ready");

        var entry = Assert.Single(Logged);
        Assert.Equal("Vorn Localization ► SceneObject ready", entry.Message);
        Assert.Same(target, entry.Context);
    }

    [Fact]
    public void A_caught_exception_reads_prefix_type_and_message_even_when_the_category_is_off()
    {
        // Switched off explicitly, so the entry below shows that exceptions bypass the category
        // switch.
        VornDebug.Audio.SetEnabled(false);

        VornDebug.Audio.Exception("clip failed", new InvalidOperationException("no data"));

        var entry = Assert.Single(Logged);
        Assert.Equal(LogType.Exception, entry.Type);
        Assert.Equal("CatchedException: Vorn Audio ► clip failed InvalidOperationException - no data", entry.Message);
    }

    [Fact]
    public void A_caught_exception_wraps_the_failure_without_being_its_parent()
    {
        var inner = new NullReferenceException("gone") { Source = "Maker" };
        inner.Data["key"] = 5;

        var caught = new CatchedException("NextFrameCall", inner);

        Assert.Equal("NextFrameCall NullReferenceException - gone", caught.Message);
        // The wrapped failure is reached through the field e, while InnerException stays null.
        // Code that walks the InnerException chain won't find it.
        Assert.Null(caught.InnerException);
        Assert.Same(inner, caught.e);
        Assert.Equal(5, caught.Data["key"]);
        Assert.Equal("Maker", caught.Source);
        // Source is passed through in both directions: setting it on the wrapper changes the
        // wrapped exception itself.
        caught.Source = "Other";
        Assert.Equal("Other", inner.Source);
    }

    [Fact]
    public void A_caught_stack_trace_loses_the_empty_frame_markers_and_ends_with_the_fence()
    {
        var stack = "at Game.Step () (at <00000000000000000000000000000000>:0)\nat Game.Run () (at <00000000000000000000000000000000>:0)";

        var caught = new CatchedException("SafeEvent", new Boom(stack));
        CatchedException.Log("SafeEvent", new Boom(stack));

        // The bracketed marker is cut from the end of each frame line together with the space
        // before it, and a last line of ^^^ is added.
        Assert.Equal("at Game.Step ()\nat Game.Run ()\n^^^", caught.StackTrace);
        // The static Log must hand over the same cleaned trace, in a single entry.
        Assert.Equal(caught.StackTrace, Assert.Single(Logged).StackTrace);
    }

    [Fact]
    public void A_thrown_failure_keeps_its_trace_under_the_fence()
    {
        Exception thrown;
        try
        {
            // Throwing is what fills in the stack trace, so the exception has to be thrown and
            // caught here rather than just created.
            throw new InvalidOperationException("real");
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
        }

        var trace = new CatchedException("X", thrown).StackTrace;

        Assert.Contains(nameof(A_thrown_failure_keeps_its_trace_under_the_fence), trace);
        Assert.EndsWith("\n^^^", trace);
    }

    [Fact]
    public void The_developer_menu_toggle_forces_every_category_on_and_switched_off_leaves_them_at_their_defaults()
    {
        Host.Start();
        AppInfo.IsDevelopmentBuild = false;
        var toggle = VornDebugExtensions.AddDebugToggleToHiddenMenu(CanvasConstructor.CreateSimpleCanvas());
        Assert.Equal("Debug Vorn", toggle.label.Text);
        Assert.False(toggle.toggle.IsOn);

        // Setting IsOn from code is enough to raise the change, so no click is needed. A release
        // build would leave categories such as Game off, so it is the override that turns them on.
        toggle.toggle.IsOn = true;
        Assert.All(Enum.GetValues<VornDebug>(), c => Assert.True(c.IsEnabled()));

        toggle.toggle.IsOn = false;
        // Switching off writes 0, which returns each category to its default and does not force it
        // off. Game then reads as disabled only because this is a release build.
        Assert.All(VornDebugExtensions.debugMode, mode => Assert.Equal(0, mode));
        Assert.False(VornDebug.Game.IsEnabled());
    }
}
