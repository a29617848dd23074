/*
 * Tests the agent that passes the engine's pause, focus and quit signals to listeners and saves
 * the preferences. The agent comes into being with the first subscription, so each test subscribes
 * before it drives the host loop.
 */
using Engine.Storage;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Application;

public class ApplicationEventTests : FrameworkTest
{
    public ApplicationEventTests()
    {
        Host.Registry.Add("Menu", 1, _ => { });
        Host.Start("Menu");
    }

    [Fact]
    public void Subscribing_makes_the_agent_and_unsubscribing_never_does()
    {
        Action<bool> handler = _ => { };
        // Removing comes first on purpose: it must cope with a missing agent and not create one.
        ApplicationEventAgent.OnFocus -= handler;
        Assert.Null(ApplicationEventAgent.Instance);

        ApplicationEventAgent.OnFocus += handler;

        Assert.NotNull(ApplicationEventAgent.Instance);
    }

    [Fact]
    public void The_engines_pause_focus_and_quit_reach_the_listeners_and_quitting_saves_the_preferences()
    {
        var heard = new List<string>();
        ApplicationEventAgent.OnPause += p => heard.Add("pause " + p);
        ApplicationEventAgent.OnFocus += f => heard.Add("focus " + f);
        ApplicationEventAgent.OnQuit += () => heard.Add("quit");
        Preferences.SetInt("maxPrice", 3);

        Host.Loop.SetPaused(true);
        Host.Loop.SetFocused(false);
        Host.Loop.Quit();

        Assert.Equal(["pause True", "focus False", "quit"], heard);
        // Quitting saves at once, with no frame stepped in between.
        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_to_the_background_or_losing_focus_saves_the_preferences_at_the_next_frame(bool background)
    {
        // The empty handler serves only to create the agent.
        ApplicationEventAgent.OnPause += _ => { };
        Preferences.SetInt("countOfOpenGame", 2);

        if (background)
            Host.Loop.SetPaused(true);
        else
            Host.Loop.SetFocused(false);
        // The save waits for the next frame: the change is still pending right after the signal
        // and is on disk after one step.
        Assert.True(Preferences.HasUnsavedChanges);
        Host.Step();

        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Contains("countOfOpenGame", File.ReadAllText(Preferences.FilePath));
    }
}
