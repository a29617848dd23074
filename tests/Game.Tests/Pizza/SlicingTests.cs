/*
 * Drives the knife with simulated hands over a baked pizza and checks how cuts are judged, counted
 * and turned into the end of the step. Apart from the angle theory, which calls a static method,
 * the tests start with OpenTheSlicingBoard, which waits for the knife to become active and the
 * camera to arrive. Cuts then go through ServingHands.Cut, while DoughHands serves where the knife
 * must be looked at before the finger lifts. Results are read from the knife's counters and the
 * step's isComplete, and the kitchen tests end by requiring that nothing was logged.
 */
using System.Numerics;
using Engine.Core;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Morvek.Recipes;

namespace Game.Tests.Pizza;

/// <summary>The knife over the baked pizza: turning it, cutting along the guides, and when the slicing ends.</summary>
public sealed class SlicingTests : ServingTest
{
    /// <summary>
    /// A line looks the same from both ends, so angles are compared modulo 180 and the limit of 15
    /// is included: 240 against 45 becomes 60 against 45, which is exactly 15 and passes, while 241
    /// gives 16 and fails. The pair 355 and 5 is 10 apart across zero, not 350.
    /// </summary>
    [Theory]
    [InlineData(60f, 45f, true)]
    [InlineData(30f, 45f, true)]
    [InlineData(61f, 45f, false)]
    [InlineData(29f, 45f, false)]
    [InlineData(240f, 45f, true)]
    [InlineData(210f, 45f, true)]
    [InlineData(241f, 45f, false)]
    [InlineData(355f, 5f, true)]
    [InlineData(5f, 355f, true)]
    [InlineData(180f, 0f, true)]
    [InlineData(-90f, 90f, true)]
    [InlineData(90f, 0f, false)]
    public void A_cut_lies_along_a_guide_within_15_degrees_either_way_round_and_compared_on_the_circle(float cut, float guide, bool along) =>
        Assert.Equal(along, CuttingKnifeController.IsAlong(cut, guide));

    [Fact]
    public void Cutting_along_the_four_guides_leaves_four_slice_lines_on_the_baked_pizza_hides_the_guides_and_ends_the_step()
    {
        OpenTheSlicingBoard();
        var hands = new ServingHands(Host);
        Assert.Equal(PizzaState.Baked, Pizza.State);
        Assert.Equal(ServingStations.GuideCount, Knife.cuttingLineExamples.Length);

        for (var i = 0; i < ServingStations.GuideCount; i++)
        {
            // Checked before every cut, so an end that comes before the last guide is cut fails
            // here.
            Assert.False(Slicing.isComplete);
            // With four guides the cuts fall at 10, 55, 100 and 145 degrees, so they match by
            // tolerance and not by hitting a guide exactly.
            hands.Cut(Knife, 180f * i / ServingStations.GuideCount + 10f);
        }

        Assert.True(Slicing.isComplete);
        Assert.False(Knife.isActive);
        Assert.Equal(4, Knife.CorrectSlicedLines);
        Assert.All(Knife.cuttingLineExamples, g => Assert.False(g.SceneObject.ActiveSelf));
        // The slice lines have to be children of the pizza itself, so they are found by name among
        // its direct children.
        Assert.Equal(4, Enumerable.Range(0, Pizza.Transform.ChildCount).Count(i => Pizza.Transform.GetChild(i).Name.StartsWith("SliceLine", StringComparison.Ordinal)));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Seven_cuts_that_match_no_guide_end_the_step_and_six_do_not()
    {
        OpenTheSlicingBoard();
        var hands = new ServingHands(Host);

        // The angles alternate between 22.5 and 67.5, both 22.5 degrees from the nearest multiple
        // of 45 and so beyond the 15 allowed.
        for (var i = 0; i < 6; i++)
            hands.Cut(Knife, 22.5f + (i % 2) * 45f);
        Assert.False(Slicing.isComplete);
        Assert.True(Knife.isActive);

        // Repeats an angle already used: a miss adds to TotalSlicedLines even when it lies on an
        // earlier cut.
        hands.Cut(Knife, 22.5f);

        Assert.True(Slicing.isComplete);
        Assert.Equal(0, Knife.CorrectSlicedLines);
        Assert.Equal(7, Knife.TotalSlicedLines);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_same_guide_cut_again_counts_again_so_four_cuts_along_one_line_end_the_step()
    {
        OpenTheSlicingBoard();
        var hands = new ServingHands(Host);

        for (var i = 0; i < 3; i++)
            hands.Cut(Knife, 90f);
        Assert.False(Slicing.isComplete);
        // 270 is 90 turned by 180, the same line cut from its other end, so it counts as the
        // fourth correct cut.
        hands.Cut(Knife, 270f);

        Assert.True(Slicing.isComplete);
        Assert.Equal(4, Knife.CorrectSlicedLines);
        // The first guide was not cut and still shows, which proves that the step ends on the
        // number of correct cuts and not on every guide being covered.
        Assert.True(Knife.cuttingLineExamples[0].SceneObject.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Dragging_turns_the_knife_toward_the_finger_without_moving_it_and_letting_go_turns_it_back_to_rest()
    {
        OpenTheSlicingBoard();
        var hands = new DoughHands(Host);
        var rest = Knife.Transform.Position;
        var restAngle = Knife.Transform.EulerAngles.Z;
        var centre = PizzaKitchen.SliceBoard;

        hands.Press(Knife.Transform.Find("KnifeHandle")!.Position);
        // The finger goes round the middle in stages and then rests at the left for 40 frames,
        // giving the knife time to catch up. Straight left of the centre is 180 degrees, hence the
        // range of 179 to 181.
        hands.MoveTo(centre + new Vector3(0f, -2f, 0f), 10);
        hands.MoveTo(centre + new Vector3(-2f, -0.5f, 0f), 10);
        hands.MoveTo(centre + new Vector3(-2f, 0f, 0f), 20);
        hands.MoveTo(centre + new Vector3(-2f, 0f, 0f), 40);

        Assert.Equal(rest, Knife.Transform.Position);
        Assert.InRange(Knife.Transform.EulerAngles.Z, 179f, 181f);
        Assert.True(Knife.cuttingLine!.Color.A > 0.9f);

        hands.Release();
        // FadeSpeed serves as a duration in seconds here; the extra tenth lets the turn back and
        // the line's fade finish before they are measured.
        Host.StepSeconds(CuttingKnifeController.FadeSpeed + 0.1f);

        Assert.Equal(rest, Knife.Transform.Position);
        Assert.InRange(Knife.Transform.EulerAngles.Z, restAngle - 0.5f, restAngle + 0.5f);
        Assert.Equal(0f, Knife.cuttingLine.Color.A, 3);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_slicing_asks_for_its_cut_first_then_how_to_hold_the_knife_and_the_finger_shows_the_turn()
    {
        OpenTheSlicingBoard();

        Assert.Equal("hp-132", PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name);
        Assert.Equal(2, PlayerHelperManager.VoiceController.Waiting);
        Assert.True(PlayerHelperManager.IsFingerShown);
        // The waits run one after the other, so hp-134 has to be heard after hp-133 has started.
        Host.StepUntil(() => PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name == "hp-133", 60 * 10);
        Host.StepUntil(() => PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name == "hp-134", 60 * 10);
        Assert.Empty(Problems);
    }

    [Fact]
    public void When_the_boxing_begins_the_knife_moves_aside_and_stays_in_sight()
    {
        OpenTheSlicingBoard();
        SliceThePizza(new ServingHands(Host));
        // The knife gets its full fade time before its place is compared with KnifeOut.
        Host.StepSeconds(CuttingKnifeController.FadeSpeed + 0.1f);

        Assert.True(Vector3.Distance(ServingStations.KnifeOut, Knife.Transform.Position) < 0.01f);
        Assert.True(Knife.SceneObject.ActiveInHierarchy);
        Assert.Empty(Problems);
    }
}
