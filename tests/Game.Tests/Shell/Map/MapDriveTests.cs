/*
 * Runs drives on the map from start to finish and checks the car's state, the engine's pitch, the
 * errand's cursor and the scenes that follow. The errand in progress is static on MapController: a
 * test sets it before booting the map, or lets a tap or a shop scene set it. Record notes each
 * scene that becomes active, starting with the booted one, so loaded gives their order. Steps
 * builds an errand in memory where the shipped ones do not fit.
 */
using Engine.Scenes;
using Vorn;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Map;

/// <summary>The map driving the car for the errand in progress and loading the scene each drive leads to.</summary>
public sealed class MapDriveTests : MapTest
{
    private readonly List<string> loaded = [];

    public MapDriveTests() => SceneDirector.ActiveSceneChanged += Record;

    public override void Dispose()
    {
        // The event is static and outlives the test, so the handler must come off or it would go
        // on recording for later tests. It goes before the base teardown, so nothing that happens
        // there is recorded.
        SceneDirector.ActiveSceneChanged -= Record;
        base.Dispose();
    }

    private void Record(Scene? from, Scene to) => loaded.Add(to.Name);

    /// <summary>
    /// The errand is built without a story scene, and its cursor starts at the first step.
    /// </summary>
    private static DataScenarioSO.DataScenario Steps(params (CarAnimations Drive, Scenes Scene)[] steps)
    {
        var scenario = new DataScenarioSO.DataScenario();
        foreach (var (drive, scene) in steps)
            scenario.ListSteps.Add(new DataScenarioSO.DataScenario.DataMap { CarAnimation = drive, SceneAfterCar = scene });
        return scenario;
    }

    [Fact]
    public void An_errand_without_a_story_scene_drives_at_once_with_the_one_street_sound_and_loads_the_place()
    {
        OpenMapWithPins();
        Assert.Equal(1, StreetSounds());

        TapButton(Panel.freeLunaparkButton!);

        // Only the map has been active so far, so the drive began straight from the tap with no
        // story scene in between.
        Assert.Equal(["Map"], loaded);
        Assert.True(CarIn(nameof(CarAnimations.ToPark)));
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal(1, StreetSounds());
        StepUntilScene(Scenes.Carousels_v2);
        Assert.Equal(["Map", "Carousels_v2"], loaded);
        Assert.Same(Scenario("Park").Scenario, MapController.CurrentScenario);
        // Arriving does not move the cursor; the errand moves on when the place is left.
        Assert.Equal(0, MapController.CurrentScenario!.IndexStep);
    }

    [Fact]
    public void A_first_step_that_leads_to_the_map_drives_once_ends_the_errand_and_reopens_the_map_with_its_buttons()
    {
        var scenario = Steps((CarAnimations.ToHomeFromPark, Scenes.Map));
        // Set before the boot, so the map finds an errand in progress when it opens and drives
        // instead of waiting for a choice.
        MapController.CurrentScenario = scenario;

        Boot(nameof(Scenes.Map));
        Host.Step();
        Assert.True(CarIn(nameof(CarAnimations.ToHomeFromPark)));
        // The second entry appears as soon as the scene becomes active, so the loader must also
        // have finished before the state is checked.
        Host.StepUntil(() => loaded.Count == 2 && !SceneLoaderBase.IsLoadingLevel());

        Assert.Equal(["Map", "Map"], loaded);
        Assert.Null(MapController.CurrentScenario);
        Assert.Equal(0, scenario.IndexStep);
        Host.StepUntil(() => Panel.cAutoClickLastActiveButton is not null);
        Assert.True(CarIn(MapController.IdleState));
    }

    [Fact]
    public void A_shop_opened_directly_moves_its_errand_on_and_the_map_drives_the_next_step()
    {
        // No errand is in progress when the shop is opened this way. Leaving it finds the errand
        // whose first step leads to Playground and moves it to step 1, the drive home to
        // KitchenLayout.
        Boot(nameof(Scenes.Playground));
        Host.Step();

        Host.Tap(Morvek.Recipes.StandInScene.MapButtonPosition);
        StepUntilScene(Scenes.Map);

        Assert.Same(Scenario("FoodMarket").Scenario, MapController.CurrentScenario);
        Assert.Equal(1, MapController.CurrentScenario!.IndexStep);
        Host.Step();
        Assert.True(CarIn(nameof(CarAnimations.ToHomeFromFoodMarket)));
        StepUntilScene(Scenes.KitchenLayout);
    }

    [Fact]
    public void The_engine_rises_from_half_pitch_to_full_and_falls_back_never_leaving_that_range_then_stops()
    {
        MapController.CurrentScenario = Steps((CarAnimations.ToToyMarket, Scenes.Playground_Toy));
        Boot(nameof(Scenes.Map));
        var controller = Controller;
        var pitches = new List<float>();

        // Takes one pitch per frame while the engine plays. The count check keeps the wait from
        // ending before the engine has started.
        Host.StepUntil(() =>
        {
            if (controller.engine.IsPlaying)
                pitches.Add(controller.engine.Pitch());
            return pitches.Count > 0 && !controller.engine.IsPlaying;
        });

        Assert.All(pitches, p => Assert.InRange(p, MapController.EngineLowPitch, MapController.EngineHighPitch));
        Assert.Equal(MapController.EngineLowPitch, pitches[0]);
        Assert.Equal(MapController.EngineHighPitch, pitches.Max());
        // The index of the first full pitch times the frame length is the time the rise took: half
        // a unit at half a unit a second is one second.
        var top = pitches.IndexOf(MapController.EngineHighPitch);
        Assert.InRange(top * Host.FrameDelta, 0.95f, 1.05f);
        // The engine may stop between two samples, so the last one need only be close to the low
        // pitch.
        Assert.True(pitches[^1] < 0.6f);
    }

    [Fact]
    public void A_missing_drive_reads_as_no_time_and_lets_the_engine_fall_only_once_it_has_risen()
    {
        const string drive = "NoSuchDrive";
        OpenMapWithPins();
        var controller = Controller;
        var pitches = new List<float>();
        var routine = controller.StartRoutine(controller.CarMoveroutine(drive));

        Host.StepUntil(() =>
        {
            if (controller.engine.IsPlaying)
                pitches.Add(controller.engine.Pitch());
            return !routine.IsRunning;
        });

        // The rise gains half a unit a second and the fall loses one: no frame may jump further.
        var top = pitches.IndexOf(MapController.EngineHighPitch);
        // IndexOf gives -1 if full pitch was never reached and 0 if there was no rise, so this
        // rules out both. A drive of no length must still let the rise finish.
        Assert.True(top > 0);
        for (var i = 1; i < pitches.Count; i++)
        {
            var change = pitches[i] - pitches[i - 1];
            // Up to the peak the pitch may only rise, after it only fall. The 1e-4 absorbs
            // rounding in the float differences.
            if (i <= top)
                Assert.InRange(change, 0f, 0.5f * Host.FrameDelta + 1e-4f);
            else
                Assert.InRange(change, -Host.FrameDelta - 1e-4f, 0f);
        }

        Assert.False(controller.engine.IsPlaying);
        Assert.Single(Logged, e => e.Message == "Animator [Car] have no clip with name: NoSuchDrive");
    }

    [Fact]
    public void An_errand_finished_earlier_and_chosen_again_starts_from_its_first_step()
    {
        // Park has two steps, so 2 is the cursor past the end that a finished errand leaves
        // behind. Choosing the errand again must put it back to 0.
        Scenario("Park").Scenario.IndexStep = 2;
        OpenMapWithPins();

        TapButton(Panel.freeLunaparkButton!);

        Assert.Equal(0, Scenario("Park").Scenario.IndexStep);
        Assert.True(CarIn(nameof(CarAnimations.ToPark)));
        StepUntilScene(Scenes.Carousels_v2);
    }

    [Fact]
    public void With_progress_unlocked_for_developers_the_map_marks_the_story_scenes_visited()
    {
        VornSettings.isUnlockedProgress = true;

        Boot(nameof(Scenes.Map));

        foreach (var scene in new[] { Scenes.HomeScene, Scenes.CellarCatScene, Scenes.KitchenGrandmotherCatScene, Scenes.RoomCatScene, Scenes.PizzaIntro })
            Assert.Equal(1, ProjectInformation.GetLvlProgress(scene));
        // A shop scene stays unvisited, so the setting marks story scenes and not every scene.
        Assert.Equal(0, ProjectInformation.GetLvlProgress(Scenes.Playground));
    }
}
