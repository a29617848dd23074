/*
 * Takes a sliced pizza to its box and checks the hint, the missed drop, the lid and the change to
 * the eating scene. Most of the tests slice the pizza first with ServingHands and then carry it,
 * reading the result from the Boxing step, the box's animator and the voice. The timing checks
 * measure real game time from the drop and from the praise, against the step's own Delay2. The
 * last two tests work without the kitchen, on a bare step and on the animation asset.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Time;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The sliced pizza into its box: the hint, a drop that misses, the lid shutting and the way to the table.</summary>
public sealed class BoxingTests : ServingTest
{
    private SimpleDragNDrop PizzaDrag => Pizza.GetComponent<SimpleDragNDrop>()!;

    private SpriteAnimator Box => Boxing.pizzaBoxAnimator!;

    [Fact]
    public void The_boxing_asks_for_the_box_at_once_with_a_finger_from_the_pizza()
    {
        OpenTheSlicingBoard();
        SliceThePizza(new ServingHands(Host));

        Assert.Equal("hp-136", PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name);
        Assert.True(PlayerHelperManager.IsFingerShown);
        Assert.Same(Boxing, PlayerHelperManager.CurrentHelperItem);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_pizza_let_go_away_from_the_box_goes_back_and_the_box_stays_open()
    {
        OpenTheSlicingBoard();
        var hands = new ServingHands(Host);
        SliceThePizza(hands);
        // Taken after slicing and before the carry, as the place the pizza must come back to.
        var rest = Pizza.Transform.Position;

        hands.CarryPizza(PizzaDrag, rest + new Vector3(0f, 2.5f, 0f));
        // Waits a second longer than the delay before the lid shuts, so a box wrongly set closing
        // by the miss would be seen.
        Host.StepSeconds(Step9PutPizzaIntoBox.Delay2 + 1f);

        Assert.True(Vector3.Distance(rest, Pizza.Transform.Position) < 0.01f);
        Assert.True(PizzaDrag.isActive);
        Assert.True(Box.GetStateInfo().IsName("Open"));
        Assert.False(Boxing.isComplete);
        Assert.Empty(Problems);
    }

    [Fact]
    public void After_the_drop_the_lid_shuts_Mum_praises_the_pizza_no_hint_comes_and_the_eating_scene_follows()
    {
        OpenTheSlicingBoard();
        var hands = new ServingHands(Host);
        SliceThePizza(hands);

        hands.CarryPizza(PizzaDrag, Boxing.boxCenter!.Position);
        // Start of the clock for the lid and for the whole way to the eating scene.
        var dropped = GameTime.RealTime;
        Assert.False(PizzaDrag.isActive);
        Assert.False(PlayerHelperManager.IsFingerShown);

        Host.StepUntil(() => Box.GetStateInfo().IsName("CloseBox"), 60 * 5, "the lid starts to shut");
        Assert.InRange(GameTime.RealTime - dropped, Step9PutPizzaIntoBox.Delay2 - 0.1f, Step9PutPizzaIntoBox.Delay2 + 0.1f);
        Assert.True(Vector3.Distance(Boxing.boxCenter.Position, Pizza.Transform.Position) < 0.01f);

        Host.StepUntil(() => PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name == "hp-138", 60 * 3, "Mum praises the pizza as the lid shuts");
        var shut = GameTime.RealTime;
        Assert.True(SceneObject.Find("LidClosed")!.ActiveInHierarchy);

        Host.StepUntil(() => SceneLoaderBase.IsLoadingLevel(), 60 * 10, "the eating scene is asked for");
        // The second wait starts at the praise, not at the drop, and lasts one second more than
        // Delay2, give or take a tenth.
        Assert.InRange(GameTime.RealTime - shut, Step9PutPizzaIntoBox.Delay2 + 1f - 0.1f, Step9PutPizzaIntoBox.Delay2 + 1f + 0.1f);
        // Bounds the whole stretch from drop to loading to between 6.5 and 6.8 seconds, the lid's
        // own movement included, which the two separate windows leave out.
        Assert.InRange(GameTime.RealTime - dropped, 5.8f + 0.7f, 5.8f + 1f);
        Assert.True(Boxing.isComplete);
        Assert.False(PlayerHelperManager.IsFingerShown);
        Assert.True(PlayerPrefsHelper.IsStorageZoneUnlocked());
        StepUntilScene(Scenes.PizzaEating);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The manager is bare, with no pizza set up, so Initiate must throw at once. Assert.Throws
    /// wants exactly this exception type, and the message is compared in full.
    /// </summary>
    [Fact]
    public void A_step_with_no_pizza_to_box_refuses_to_start()
    {
        var obj = new SceneObject("Boxing");
        var step = obj.AddComponent<Step9PutPizzaIntoBox>();
        step.pizzasManager = obj.AddComponent<PizzasManager>();

        var refused = Assert.Throws<NullReferenceException>(step.Initiate);

        Assert.Equal("Step9PutPizzaIntoBox: Pizza not found!", refused.Message);
    }

    /// <summary>
    /// The clip calls the step by method name when the lid lands. Using nameof makes a renamed
    /// method fail here rather than leave the event pointing at nothing. The event must be there
    /// exactly once and fall within the clip, and the parameter index is negative when the name is
    /// missing.
    /// </summary>
    [Fact]
    public void The_box_clip_tells_the_step_when_the_lid_has_shut_and_stays_shut()
    {
        UseRepositoryContent();
        var controller = Engine.Assets.Content.Load<AnimationController>("animations/PizzaBox")!;
        var close = controller.FindClip("CloseBox")!;
        var lidLands = Assert.Single(close.Events, e => e.Method == nameof(Step9PutPizzaIntoBox.PizzaBoxClosed));

        Assert.InRange(lidLands.Time, 0.4f, close.Length);
        Assert.True(controller.IndexOfParameter(Step9PutPizzaIntoBox.CloseBox) >= 0);
        Assert.Empty(Problems);
    }
}
