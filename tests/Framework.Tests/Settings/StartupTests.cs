/*
 * Checks which start-up methods Host.Start runs, whether they run before or after the first scene,
 * and how static_awake_initialization stops those that call AwakeStatic.Done. The methods in the
 * nested Hooks class are found through the assembly passed to Host.Start and add lines to the
 * static Journal. The tests then compare Journal and Problems, while the last one calls
 * AwakeStatic.Done directly.
 */
using Engine.Core;
using Engine.Scenes;
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.Settings;

public class StartupTests : FrameworkTest
{
    /// <summary>
    /// Static because the hooks are static and cannot reach a test instance. The constructor, which
    /// xUnit runs for each test, empties it so that lines do not carry over.
    /// </summary>
    private static readonly List<string> Journal = [];

    public StartupTests()
    {
        Journal.Clear();
        Host.Registry.Add(new InitSceneRecipe());
    }

    /// <summary>Start-up methods as the framework's services write them; they run only when a test hands this assembly to the host.</summary>
    private static class Hooks
    {
        [StartupHook(StartupPhase.BeforeFirstScene)]
        private static void ReadsSettingsFirst()
        {
            // Reading the settings in this early phase loads them if nothing has yet, so the
            // switch is set before GuardedService checks it.
            Journal.Add("settings:" + VornSettings.settings.first_scene_name + " scene:" + (SceneDirector.ActiveScene?.Name ?? "-"));
        }

        [StartupHook(StartupPhase.AfterFirstScene)]
        private static void GuardedService()
        {
            // Throws SkipAwakeStatic when start-up is switched off, so the journal line below is
            // not reached.
            AwakeStatic.Done(typeof(Hooks));
            Journal.Add("guarded in " + SceneDirector.ActiveScene!.Name + " " + SceneDirector.ActiveScene.BuildIndex);
        }

        [StartupHook(StartupPhase.AfterFirstScene)]
        private static void UnguardedService() => Journal.Add("unguarded");

#pragma warning disable CS0618 // the old marker is what this hook checks
        [AwakeStatic(false)]
        private static void OldMarker() => Journal.Add("old marker, scene:" + (SceneDirector.ActiveScene?.Name ?? "-"));
#pragma warning restore CS0618
    }

    [Fact]
    public void The_app_starts_in_the_empty_init_scene_with_both_groups_of_start_up_methods()
    {
        Host.Start(InitSceneRecipe.SceneName, typeof(StartupTests).Assembly);

        Assert.Equal("InitScene", SceneDirector.ActiveScene!.Name);
        Assert.Equal(0, SceneDirector.ActiveScene.BuildIndex);
        Assert.Equal(0, SceneDirector.ActiveScene.RootCount);
        // Order within a group is not fixed; "scene:-" shows a method ran before the first scene.
        Assert.Equal(
            ["guarded in InitScene 0", "old marker, scene:-", "settings:MainMenu scene:-", "unguarded"],
            Journal.Order());
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_start_up_switched_off_guarded_methods_stop_with_a_report_and_the_rest_still_run()
    {
        WriteContent("ProjectSettings.json", "{ \"static_awake_initialization\": false }");

        Host.Start(InitSceneRecipe.SceneName, typeof(StartupTests).Assembly);

        Assert.DoesNotContain(Journal, line => line.StartsWith("guarded", StringComparison.Ordinal));
        Assert.Contains("unguarded", Journal);
        // GuardedService is the one hook that calls Done, hence a single report; the exception did
        // not keep the other hooks from running.
        var report = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, report.Type);
        Assert.Equal("SkipAwakeStatic: by Vorn Settings.", report.Message);
        Assert.Equal(string.Empty, report.StackTrace);
    }

    [Fact]
    public void The_switch_reads_only_the_flag_so_settings_never_loaded_leave_start_up_on()
    {
        WriteContent("ProjectSettings.json", "{ \"static_awake_initialization\": false }");

        // Nothing has read the settings yet, so the flag still has its starting value of true,
        // whatever the file says.
        AwakeStatic.Done(typeof(StartupTests));
        Assert.True(AwakeStatic.enabled);

        _ = VornSettings.settings;
        var skip = Assert.Throws<AwakeStatic.SkipAwakeStatic>(() => AwakeStatic.Done(typeof(StartupTests)));
        Assert.Equal("by Vorn Settings.", skip.Message);
        Assert.Equal(string.Empty, skip.StackTrace);
        Assert.Equal(string.Empty, skip.Source);
        // The setter accepts the value and drops it, so HelpLink stays empty.
        skip.HelpLink = "ignored";
        Assert.Equal(string.Empty, skip.HelpLink);
    }
}
