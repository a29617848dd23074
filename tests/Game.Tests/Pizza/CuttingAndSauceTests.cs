/*
 * Covers the cutting step, where taps on dots lead to a knife run, and the sauce step, where the
 * boat paints and fills a bar. The helpers build on one another: OpenTheKitchen waits for the
 * roller, CuttingStarts rolls the dough out, and SauceStarts also taps the dots. Steps[1] is the
 * cutting and Steps[2] the sauce. Some tests skip the play and check the hit rule or the outline
 * data directly.
 */
using System.Numerics;
using Engine.Core;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Tests.Support;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The dots and the knife of the cutting step, and the sauce boat of the next one.</summary>
public sealed class CuttingAndSauceTests : ShellTest
{
    public CuttingAndSauceTests() => UseRepositoryContent();

    /// <summary>
    /// Looked up anew at each use, so it needs the kitchen scene to be open.
    /// </summary>
    private static CookingCuttingController Cutting => EngineObject.FindFirst<CookingCuttingController>()!;

    private static GravyBoatController Boat => EngineObject.FindFirst<GravyBoatController>()!;

    private static List<ACookingStepController> Steps => EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;

    /// <summary>
    /// Makes a new DoughHands at each use, so a press, a move and a release in one test go through
    /// different instances; nothing kept in an instance carries over.
    /// </summary>
    private DoughHands Hands => new(Host);

    private void OpenTheKitchen(PizzaType.PizzaName pizza)
    {
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook((int)pizza);
        Boot(nameof(Scenes.PizzaCooking));
        StepUntilScene(Scenes.PizzaCooking);
        Host.StepUntil(() => EngineObject.FindFirst<RollerController>() is { isActive: true });
    }

    private void CuttingStarts(PizzaType.PizzaName pizza = PizzaType.PizzaName.Margarita)
    {
        OpenTheKitchen(pizza);
        Hands.RollOut(EngineObject.FindFirst<RollerController>()!);
        Host.StepUntil(() => Cutting.IsActive);
    }

    private void SauceStarts()
    {
        CuttingStarts();
        Hands.TapTheDots(Cutting);
        Host.StepUntil(() => Boat.isActive);
        // Lets the sauce station settle after the boat turns active, before a hand reaches for it.
        Host.StepSeconds(1.5f);
    }

    /// <summary>
    /// Each axis is judged alone against 0.99, with the edge itself outside. With the dot at (2,
    /// -1), a tap at X 2.99 misses, while 0.989 off on both axes hits although it is about 1.4
    /// away, so the area is a square and not a circle.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f, false)]
    [InlineData(0f, -0.99f, false)]
    [InlineData(-0.99f, 0.5f, false)]
    [InlineData(0.989f, 0.989f, true)]
    [InlineData(-0.989f, -0.5f, true)]
    [InlineData(0f, 0f, true)]
    public void A_tap_counts_only_strictly_inside_the_dot_square(float dx, float dy, bool hits)
    {
        var dot = new Vector3(2f, -1f, 0f);
        Assert.Equal(hits, CookingCuttingController.IsOnDot(new Vector2(dot.X + dx, dot.Y + dy), dot));
    }

    [Theory]
    [InlineData(PizzaType.PizzaName.Margarita)]
    [InlineData(PizzaType.PizzaName.Chili)]
    [InlineData(PizzaType.PizzaName.Valentinday)]
    [InlineData(PizzaType.PizzaName.Figure)]
    public void Each_dot_takes_one_tap_and_the_last_one_sends_the_knife_round_the_whole_outline(PizzaType.PizzaName pizza)
    {
        CuttingStarts(pizza);
        var cutting = Cutting;
        var dots = cutting.DotsCount;
        Assert.True(dots >= 4);
        // The outline has more points than there are dots to tap, because inactive points shape it
        // too.
        Assert.True(cutting.Outline.Count > dots);

        for (var i = 0; i < dots; i++)
        {
            Assert.Equal(i, cutting.CurrentDotId);
            Assert.False(cutting.IsEnded);
            // A tap 1.5 aside lies outside the square, so the same dot must still be waiting; the
            // second tap then takes it.
            Host.Tap(new Vector3(cutting.GetActiveDotPosition() + new Vector2(1.5f, 0f), 0f));
            Assert.Equal(i, cutting.CurrentDotId);
            Host.Tap(new Vector3(cutting.GetActiveDotPosition(), 0f));
        }

        Assert.True(cutting.IsEnded);
        // A tap after the last dot must do no harm. The dots are ended at once, but the step is
        // complete only later, when the knife has gone round.
        Host.Tap(new Vector3(cutting.GetActiveDotPosition(), 0f));
        Assert.False(Steps[1].isComplete);
        Host.StepUntil(() => Steps[1].isComplete, 60 * 8);
        Host.StepSeconds(CookingCuttingController.FadeDuration + 0.1f);
        Assert.Equal(0f, cutting.DoughSpriteRenderer!.Color.A, 3);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_outline_keeps_inactive_points_in_the_line_and_the_path_but_taps_only_the_active_ones()
    {
        CuttingStarts();
        var cutting = Cutting;
        // Relies on the default pizza, Margarita, using the dough form with id 0.
        var entry = Array.Find(cutting.DoughDatabase, e => e.doughID == 0)!;
        var line = cutting.lineRenderer!;

        // One position more than the points, because the line closes by repeating its first point
        // at the end.
        Assert.Equal(entry.dots.Count + 1, line.PositionCount);
        Assert.Equal(entry.dots.FindAll(d => d.isActive).Count, cutting.DotsCount);
        Assert.Equal(line.GetPosition(0), line.GetPosition(entry.dots.Count));
        var dot = new Vector3(cutting.GetActiveDotPosition(), 0f);
        // Looks for an inactive point outside the active dot's square; one inside it would count
        // as a hit on that dot and prove nothing.
        var inactive = Enumerable.Range(0, entry.dots.Count)
            .First(i => !entry.dots[i].isActive && !CookingCuttingController.IsOnDot(new Vector2(cutting.Outline[i].X, cutting.Outline[i].Y), dot));
        Host.Tap(cutting.Outline[inactive]);
        Assert.Equal(0, cutting.CurrentDotId);
    }

    /// <summary>
    /// Placing the outline on the dough must not write back into the stored dots, or a second
    /// layout would start from moved points. A fresh build gives the values to compare with.
    /// </summary>
    [Fact]
    public void Laying_the_outline_out_leaves_the_outlines_as_they_were()
    {
        CuttingStarts();
        var fresh = DoughOutlines.Build();
        for (var i = 0; i < fresh.Length; i++)
            Assert.Equal(fresh[i].dots.Select(d => d.position), Cutting.DoughDatabase[i].dots.Select(d => d.position));
    }

    /// <summary>
    /// A recipe added to the database needs an outline with the same doughID and at least one
    /// active dot, or this fails.
    /// </summary>
    [Fact]
    public void Every_dough_form_of_the_recipes_has_an_outline_with_a_dot_to_tap()
    {
        var database = Engine.Assets.Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!;
        var outlines = DoughOutlines.Build();
        foreach (var recipe in database.pizzas)
            Assert.Contains(outlines, o => o.doughID == recipe.doughID && o.dots.Exists(d => d.isActive));
    }

    [Fact]
    public void A_dough_form_without_an_outline_is_cut_out_at_once_with_one_logged_line()
    {
        OpenTheKitchen(PizzaType.PizzaName.Margarita);
        // Emptied before the dough is rolled out, because the outline is looked up when the
        // cutting begins.
        Cutting.doughDatabase = [];
        Hands.RollOut(EngineObject.FindFirst<RollerController>()!);

        Host.StepUntil(() => Steps[1].isComplete);

        Assert.Contains("no outline", Assert.Single(Problems).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Picking_the_boat_up_says_hp_88_and_wipes_and_the_first_sauce_takes_the_finger_away()
    {
        SauceStarts();
        var boat = Boat;
        Hands.Press(boat.Transform.Position);

        Assert.Equal("hp-88", PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name);
        Assert.True(PlayerHelperManager.IsFingerShown);

        // Aims the draw point and not the boat's own position. If the draw point sits one unit
        // left of the boat, the boat goes one unit right of the spot, and the sauce lands on the
        // spot.
        Hands.MoveTo(PizzaKitchen.PizzaSpot - (boat.drawPoint!.Position - boat.Transform.Position), DoughHands.FramesPerPass);

        Assert.False(PlayerHelperManager.IsFingerShown);
        Hands.Release();
        Assert.Empty(Problems);
    }

    [Fact]
    public void Letting_go_before_the_sauce_is_done_keeps_the_bar_and_the_next_pick_up_paints_on()
    {
        SauceStarts();
        var boat = Boat;
        var bar = boat.indicatorPanel!;
        // The stop condition never holds, so both rows are painted, which is enough to move the
        // bar but not to finish.
        Hands.PaintSauce(boat, PizzaKitchen.PizzaSpot, () => false, rows: 2);
        Host.StepSeconds(1.5f);
        var kept = bar.TargetValue;
        // Some sauce counted, yet at least one point short of success; otherwise the second
        // pick-up would have nothing left to prove.
        Assert.InRange(kept, 1f, boat.DrawController.PercentToSuccess - 1f);
        Assert.Equal(boat.DefaultPosition, boat.Transform.LocalPosition);

        // Paints until the step is complete, with 24 rows as the upper limit.
        Hands.PaintSauce(boat, PizzaKitchen.PizzaSpot, () => Steps[2].isComplete, rows: 24);

        Assert.True(Steps[2].isComplete);
        Assert.True(bar.TargetValue > kept);
        Assert.Empty(Problems);
    }
}
