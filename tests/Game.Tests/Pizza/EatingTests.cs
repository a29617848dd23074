/*
 * Plays the eating scene headlessly from boot to the map and checks what it shows on the way. The
 * scene tests put any choice or errand in place first, boot the scene, step until it is open, and
 * then read the cut scene's own fields while the host steps on. The stage index, the cheese
 * animator's state and the start of loading tell the meal test how far the story has come, so its
 * waits must stay in story order.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Support;
using Morvek;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The family at the table: the chosen pizza on the plates, the cheese, the bites, and the way back to the map.</summary>
public sealed class EatingTests : ShellTest
{
    public EatingTests() => UseRepositoryContent();

    private static PizzaEatingCutScene Scene => EngineObject.FindFirst<PizzaEatingCutScene>()!;

    /// <summary>
    /// Lifts of 1, 1.5 and 2 expect 1 / lift, so 2 gives 0.5 and the cheese lasts the whole lift. A
    /// lift of 0.5 expects 0.5 itself, not 2: the speed does not rise for short lifts.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f / 1.5f)]
    public void The_cheese_stretches_once_over_a_long_lift_and_at_the_lifts_own_time_for_a_short_one(float lift, float speed) =>
        Assert.Equal(speed, PizzaEatingCutScene.CheeseSpeed(lift), 5);

    [Fact]
    public void After_a_restart_between_cooking_and_eating_the_plates_show_the_pizza_that_was_chosen()
    {
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaType.PizzaName.Football);
        Preferences.Save();
        // Setting the path to its own value plays the part of the restart, so the choice must be
        // saved before it.
        Preferences.FilePath = Preferences.FilePath;

        Boot(nameof(Scenes.PizzaEating));
        StepUntilScene(Scenes.PizzaEating);

        var football = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!.FindPizza((int)PizzaType.PizzaName.Football).menuIcon2;
        // Checked first, because two missing sprites would also count as the same one below.
        Assert.NotNull(football);
        Assert.All(Scene._listPizzasSprites, plate => Assert.Same(football, plate.Sprite));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_meal_ends_after_both_children_have_eaten_three_bites_and_the_errand_is_over_before_the_map_opens()
    {
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaType.PizzaName.Chili);
        var errand = Content.Load<DataScenarioSO>(DataScenarioSO.ResourcesFolder + "/Pizza")!.Scenario;
        // Starts at a step other than 0, so the 0 expected at the end shows a real reset.
        errand.IndexStep = 2;
        MapController.CurrentScenario = errand;
        Boot(nameof(Scenes.PizzaEating));
        StepUntilScene(Scenes.PizzaEating);
        var scene = Scene;
        var stages = scene._stages!;

        Host.StepUntil(() => stages._currentIndex == 1, 60 * 10);
        Host.StepUntil(() => scene._animatorCheese!.GetStateInfo().IsName(PizzaEatingCutScene.CheeseState), 60 * 10);
        // Read while the cheese state is current, and compared with the speed worked out from this
        // scene's own lift time.
        Assert.Equal(PizzaEatingCutScene.CheeseSpeed(scene._timePizzaPieceUp), scene._animatorCheese!.GetFloat(PizzaEatingCutScene.CheeseSpeedParameter), 5);

        Host.StepUntil(() => stages._currentIndex == 4, 60 * 30, "the eating stage");
        // The slices are drawn only outside their masks, so an active mask is a bite taken. At the
        // start of stage 4 none is active, and by the switch to the map they all are.
        Assert.All(scene._listWobboPizzaMasks.Concat(scene._listHippoPizzaMasks), m => Assert.False(m.ActiveSelf));
        // Stops as loading begins, not when the map is open, because the checks below still read
        // objects of the eating scene.
        Host.StepUntil(() => SceneLoaderBase.IsLoadingLevel(), 60 * 30, "the switch to the map");

        Assert.Null(MapController.CurrentScenario);
        // The errand is held in a local, so its step can be read after the map controller has let
        // go of it.
        Assert.Equal(0, errand.IndexStep);
        Assert.All(scene._listWobboPizzaMasks.Concat(scene._listHippoPizzaMasks), m => Assert.True(m.ActiveSelf));
        Assert.False(scene._pizzaHippo!.ActiveSelf);
        Assert.False(scene._pizzaWobbo!.ActiveSelf);
        var hippo = scene._hippo!.State.GetCurrent(0)!;
        Assert.Equal(nameof(PizzaEatingCutScene.Hippo_SkeletonData.sit_fin_pizza), hippo.Animation.Name);
        StepUntilScene(Scenes.Map);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_slice_without_its_three_bites_is_named_in_the_log_and_the_meal_still_ends_on_the_map()
    {
        GiftAlreadyGiven();
        Boot(nameof(Scenes.PizzaEating));
        StepUntilScene(Scenes.PizzaEating);
        // Leaves two masks on one slice. The scene must be open before the list can be changed,
        // and the change must come before the bites.
        Scene._listHippoPizzaMasks.RemoveAt(2);

        StepUntilScene(Scenes.Map);

        // Single fails on no problem as well as on two, so the short list must be reported exactly
        // once.
        Assert.Equal("_listHippoPizzaMasks.Count != 3", Assert.Single(Problems).Message);
    }

    [Fact]
    public void Each_child_has_three_bites_on_a_slice_drawn_outside_them_and_the_camera_has_its_six_framings()
    {
        GiftAlreadyGiven();
        Boot(nameof(Scenes.PizzaEating));
        StepUntilScene(Scenes.PizzaEating);
        var scene = Scene;

        foreach (var (slice, masks) in new[] { (scene._pizzaWobbo!, scene._listWobboPizzaMasks), (scene._pizzaHippo!, scene._listHippoPizzaMasks) })
        {
            Assert.Equal(PizzaEatingCutScene.BitesPerSlice, masks.Count);
            Assert.Equal(MaskInteraction.VisibleOutsideMask, slice.GetComponent<SpriteRenderer>()!.MaskInteraction);
            // The first mask is the slice's own first child, so it moves with the slice as it is
            // lifted.
            Assert.Same(masks[0].Transform, slice.Transform.GetChild(0));
            Assert.All(masks, m => Assert.NotNull(m.GetComponent<SpriteMask>()!.Sprite));
        }

        Assert.True(scene._cameraMove!._listMoveDatas!.Count >= 6);
        // The meal test waits for stage index 4, which needs at least five stages.
        Assert.True(scene._stages!.ListStages.Count >= 5);
        Assert.Empty(Problems);
    }
}
