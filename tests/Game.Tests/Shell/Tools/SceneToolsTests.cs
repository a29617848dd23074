/*
 * Tests the small scene components on a host that the constructor has already brought to the main
 * menu. Most tests build an object, set its component's public fields, then activate it, step the
 * host or call the method a button would call. Listeners append to the shared list done, often
 * with the active scene's name, so one comparison covers which event ran, how often and in which
 * scene. Static events and the current scenario outlive an object, so tests that subscribe also
 * unsubscribe.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Tests.Support;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Tools;

/// <summary>The small scene tools: the scene check, the confirmation buttons, the scene switch and the test progress.</summary>
public sealed class SceneToolsTests : ShellTest
{
    private readonly List<string> done = [];

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts in the main menu with
    /// an empty list.
    /// </summary>
    public SceneToolsTests()
    {
        Boot(nameof(Scenes.MainMenu));
        Host.Step();
    }

    /// <summary>
    /// The object is returned inactive, so the caller decides when enabling and starting happen,
    /// after the flags and scenes are set. The listeners read Active when they are called and so
    /// record the scene at that moment.
    /// </summary>
    private Vorn_CheckSceneAndDo Check(bool onStart, bool onEnable, bool onSwitch, params Scenes[] scenes)
    {
        var obj = new SceneObject("Check");
        obj.SetActive(false);
        var check = obj.AddComponent<Vorn_CheckSceneAndDo>();
        check._isOnStart = onStart;
        check._isOnEnable = onEnable;
        check._isOnSceneSwitch = onSwitch;
        check._listScenes = [.. scenes];
        check._doIfEqual.AddPersistentListener(() => done.Add("equal " + Active));
        check._doIfNotEqual.AddPersistentListener(() => done.Add("other " + Active));
        return check;
    }

    [Fact]
    public void With_no_scenes_listed_the_check_always_takes_the_other_way()
    {
        var check = Check(false, false, false);

        // Called directly on a component that was never activated: the check needs neither
        // enabling nor starting.
        check.Check();

        Assert.Equal(["other MainMenu"], done);
    }

    [Fact]
    public void The_check_runs_when_enabled_and_when_started_as_asked()
    {
        var check = Check(true, true, false, Scenes.Map, Scenes.MainMenu);

        // Activation triggers the first check and the following step the start check, hence two
        // equal entries. The main menu stands second in the list, so any position matches.
        check.SceneObject.SetActive(true);
        Host.Step();

        Assert.Equal(["equal MainMenu", "equal MainMenu"], done);
    }

    [Fact]
    public void The_check_kept_across_scenes_runs_after_each_change_of_scene()
    {
        var check = Check(false, false, true, Scenes.Map);
        // Without this the object would go away with the main menu and miss both scene changes.
        Engine.Core.EngineObject.KeepAcrossScenes(check.SceneObject);
        check.SceneObject.SetActive(true);
        Host.Step();

        // No step runs between the loads, so each check must happen during its own load; otherwise
        // the first entry could not name Map.
        SceneDirector.LoadScene(nameof(Scenes.Map));
        SceneDirector.LoadScene(nameof(Scenes.Playground));

        Assert.Equal(["equal Map", "other Playground"], done);
    }

    [Fact]
    public void No_without_a_listener_does_nothing_and_with_one_says_back()
    {
        var buttons = new SceneObject("Confirm").AddComponent<ConfirmButtons>();
        // Nobody is subscribed yet, so this click must pass without an exception and leaves no
        // entry.
        buttons.ClickNo();
        Action back = () => done.Add("back");
        ConfirmButtons.Back += back;

        buttons.ClickNo();
        buttons.ClickYes();
        // Back is static; a handler left on it would still be called in later tests.
        ConfirmButtons.Back -= back;

        Assert.Equal(["back"], done);
    }

    [Fact]
    public void The_scene_switch_runs_its_bound_actions_then_switches()
    {
        var sceneSwitch = new SceneObject("Switch").AddComponent<VornSceneSwitch>();
        sceneSwitch._scene = Scenes.Map;
        sceneSwitch._beforeSwitchScene.AddPersistentListener(() => done.Add("before " + Active));

        sceneSwitch.SwitchToScene();
        StepUntilScene(Scenes.Map);

        // The entry names the main menu, which proves that the bound action ran before the switch
        // and not after it.
        Assert.Equal(["before MainMenu"], done);
    }

    [Fact]
    public void Reloading_switches_to_the_open_scene_again()
    {
        // The scene's name is the same before and after a reload, so the load events are counted
        // to prove that it happened.
        var loads = 0;
        Action<Scene, LoadMode> count = (_, _) => loads++;
        SceneDirector.SceneLoaded += count;
        var sceneSwitch = new SceneObject("Switch").AddComponent<VornSceneSwitch>();

        sceneSwitch.ReloadCurrentScene();
        // The load event alone is not enough; waiting for the loader as well keeps the test from
        // ending in the middle of a transition.
        Host.StepUntil(() => loads == 1 && !SceneLoaderBase.IsLoadingLevel());
        SceneDirector.SceneLoaded -= count;

        Assert.Equal(nameof(Scenes.MainMenu), Active);
    }

    [Theory]
    [InlineData(0, Scenes.Playground)]
    [InlineData(4, Scenes.Playground_DIY)]
    public void Test_progress_marks_the_chosen_shop_visited(int index, Scenes shop)
    {
        var tool = new SceneObject("Progress").AddComponent<SetTestProgress>();
        // Set before the first step, because the component reads the index in its start.
        tool.LastOpenedLevelIndex = index;

        Host.Step();

        Assert.Equal(1, ProjectInformation.GetLvlProgress(shop));
    }

    [Fact]
    public void Test_progress_outside_its_list_is_refused_with_the_reason()
    {
        // Five levels make 4 the last valid index, so 5 is the first one outside. The refusal is
        // looked for in the log, not as an exception in the test.
        new SceneObject("Progress").AddComponent<SetTestProgress>().LastOpenedLevelIndex = 5;

        Host.Step();

        Assert.Contains(Logged, e => e.Message.Contains("SetTestProgress.OnStart | LastOpenedLevelIndex outside ListLevels | index = 5, count = 5", StringComparison.Ordinal));
    }

    [Fact]
    public void Listed_errands_start_afresh_when_their_scene_is_made_and_an_unset_list_is_left_alone()
    {
        var errand = Errand();
        // The errand has two steps, so 2 stands for one that has run past its last step.
        errand.Scenario.IndexStep = 2;
        var obj = new SceneObject("Reset");
        obj.SetActive(false);
        obj.AddComponent<ResetIndexInScenarios>()._listDataScenarioSOs = [errand];
        // This second component keeps its list unset; activating the object wakes both, and the
        // unset one must not log an exception.
        obj.AddComponent<ResetIndexInScenarios>();

        obj.SetActive(true);

        Assert.Equal(0, errand.Scenario.IndexStep);
        Assert.DoesNotContain(Logged, e => e.Type == LogType.Exception);
    }

    [Fact]
    public void The_reset_button_ends_the_errand_in_progress()
    {
        var obj = new SceneObject("Reset");
        var button = obj.AddComponent<Engine.UI.Button>();
        obj.AddComponent<MapResetScenario>();
        var errand = Errand();
        errand.Scenario.IndexStep = 1;
        MapController.CurrentScenario = errand.Scenario;
        // The step lets the component start before the button is clicked.
        Host.Step();

        button.OnClick.Invoke();

        // Ending the errand takes both: the map forgets the current scenario, and the scenario's
        // own index returns to 0 so that it can begin afresh.
        Assert.Null(MapController.CurrentScenario);
        Assert.Equal(0, errand.Scenario.IndexStep);
    }

    /// <summary>
    /// Two steps, the shop and then the layout at home, so index 1 is a valid step in progress.
    /// </summary>
    private static DataScenarioSO Errand()
    {
        var errand = new DataScenarioSO();
        errand.Scenario.ListSteps.Add(new DataScenarioSO.DataScenario.DataMap { SceneAfterCar = Scenes.Playground });
        errand.Scenario.ListSteps.Add(new DataScenarioSO.DataScenario.DataMap { SceneAfterCar = Scenes.HomeLayout });
        return errand;
    }
}
