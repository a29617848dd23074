/*
 * Watches the hub's crowd as visitors are sent in, held at attractions, taken back and counted.
 * Most tests begin with OpenTheQuietStreet, which leaves every visitor at home and the crowd
 * stopped, and then start it again under a cap of their own. The camera is scrolled by moving the
 * family with WalkTheFamilyTo. The crowd's running count is compared with the figures' own isOut
 * flags, so a visitor counted twice or forgotten shows up.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Park.Hub;
using Park.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Park.Crowd;

/// <summary>The hub street's crowd: visitors sent in from the edges, the cap on how many are out, the attractions keeping theirs, new looks, and an exact count over returns from rides.</summary>
public sealed class StreetCrowdTests : ParkHubTest
{
    private static CrowdController Crowd => Park._crowdController!;

    private static Hummer Hammer => EngineObject.FindFirst<Hummer>()!;

    private static Camera View => Camera.Main!;

    /// <summary>
    /// Counted afresh from the figures, so it does not depend on the running count it is compared
    /// with.
    /// </summary>
    private static int FiguresOut => Crowd.crowdCharacters.Count(c => c.isOut);

    /// <summary>The hub with the family by the hammer, then every visitor sent home and the crowd stopped.</summary>
    private void OpenTheQuietStreet()
    {
        UseRepositoryContent();
        Boot(ParkStreetCrowdScene.SceneName);
        Host.StepUntilScene(ParkStreetCrowdScene.SceneName);
        // Waits until the whole crowd is out, so that stopping it really has every visitor to send
        // home.
        Host.StepUntil(() => Crowd.isCrowdLooping && Crowd.currentVisableCharacter == Crowd.crowdCharacters.Length, 60 * 3, "the crowd came out");
        Crowd.Deactive();
        Host.Step(2);
    }

    /// <summary>
    /// Changes x alone; the two steps let the camera and the figures' visibility catch up.
    /// </summary>
    private void WalkTheFamilyTo(float x)
    {
        var holder = Park.players.holder!;
        holder.Position = holder.Position with { X = x };
        Host.Step(2);
    }

    private void AssertTheCountIsExact()
    {
        Assert.True(Crowd.currentVisableCharacter >= 0);
        Assert.Equal(FiguresOut, Crowd.currentVisableCharacter);
    }

    [Fact]
    public void A_figure_sent_in_out_of_view_starts_just_outside_an_edge_on_a_line_and_walks_inward()
    {
        OpenTheQuietStreet();
        var sides = new HashSet<int>();
        foreach (var figure in Crowd.crowdCharacters)
        {
            Assert.False(figure.IsSeen);
            // Picks a side and a line for the figure. Its position is read before any step, while
            // it still stands at the start.
            figure.NextState();
            var at = figure.Transform.LocalPosition;
            var fromLeft = MathF.Abs(at.X - (View.GetLeft() - CrowdCharacter.EdgeMargin)) < 1e-3f;
            var fromRight = MathF.Abs(at.X - (View.GetRight() + CrowdCharacter.EdgeMargin)) < 1e-3f;
            Assert.True(fromLeft || fromRight, "x = " + at.X);
            Assert.Contains(at.Y, CrowdController.pathLines);
            // The line's height doubles as its depth.
            Assert.Equal(at.Y, at.Z);
            Assert.Equal(fromLeft ? 1 : -1, figure.Direction);
            sides.Add(figure.Direction);

            Host.Step(10);
            // The sign of the distance covered must match the facing: 1 moves right, -1 moves
            // left.
            Assert.Equal(MathF.Sign(figure.Direction), MathF.Sign(figure.Transform.LocalPosition.X - at.X));
            figure.ResetAll(figure.Transform.Parent);
        }

        // Over the whole crowd both edges must have been used, which gives the two values 1 and
        // -1.
        Assert.Equal(2, sides.Count);
        Assert.Empty(Problems);
    }

    [Fact]
    public void At_the_cap_no_figure_is_sent_until_one_leaves_the_view()
    {
        OpenTheQuietStreet();
        // The cap is set before the crowd starts, since Active goes by it when sending visitors
        // out.
        Crowd.maxVisableCharacter = 3;
        Crowd.Active(false);
        Host.Step(30);
        Assert.Equal(3, Crowd.currentVisableCharacter);
        // Whoever is not among the three has to be waiting in the queue.
        Assert.Equal(Crowd.crowdCharacters.Length - 3, Crowd.crowdQueue.Count);
        AssertTheCountIsExact();

        // A figure with manualDeactive set belongs to an attraction, so one that is simply walking
        // is chosen.
        var leaving = Crowd.crowdCharacters.First(c => c.isOut && !c.manualDeactive);
        leaving.Deactive();
        // The count drops within the call itself; the next visitor comes only with the steps after
        // it.
        Assert.Equal(2, Crowd.currentVisableCharacter);
        Assert.False(leaving.isOut);
        Host.Step(2);

        Assert.Equal(3, Crowd.currentVisableCharacter);
        AssertTheCountIsExact();
    }

    [Fact]
    public void A_figure_at_an_attraction_stays_there_while_the_camera_scrolls_away_and_back()
    {
        OpenTheQuietStreet();
        // One visitor at a time, so the figure at the hammer is also the whole count.
        Crowd.maxVisableCharacter = 1;
        Crowd.Active(false);
        // Being assigned to the hammer is not enough: the visitor comes from the right, and has
        // arrived once its x is no more than a thousandth beyond the standing point.
        Host.StepUntil(() => Hammer.character is { } c && c.Transform.LocalPosition.X < Hammer.StandingPoint(c).X + 1e-3f, 60 * 10, "a visitor walked up to the hammer");
        var visitor = Hammer.character!;

        WalkTheFamilyTo(-25f);
        Assert.False(visitor.IsSeen);
        // Time enough out of view for an ordinary visitor to be taken back; this one must keep its
        // place.
        Host.Step(30);

        Assert.Same(visitor, Hammer.character);
        Assert.True(visitor.isOut);
        Assert.DoesNotContain(visitor, Crowd.crowdQueue);
        Assert.Equal(Hammer.StandingPoint(visitor).X, visitor.Transform.LocalPosition.X, 3);
        AssertTheCountIsExact();
    }

    [Fact]
    public void A_figure_coming_back_into_view_puts_on_a_look_drawn_again()
    {
        OpenTheQuietStreet();
        // Not every figure has a randomizer, and without one there is no new look to draw.
        var figure = Crowd.crowdCharacters.First(c => c.skinRandomizer is not null);
        var skeleton = figure.skeletonAnimation!.Skeleton;
        figure.Init(0, new Vector3(View.Transform.Position.X, CrowdController.pathLines[2], CrowdController.pathLines[2]));
        Host.Step(2);
        Assert.True(figure.IsSeen);
        var first = skeleton.Skin!.Name;
        var other = StreetCrowdPiece.Looks[figure.characterType].First(s => s != first);

        // With a single look left to draw from, and not the current one, the outcome no longer
        // depends on chance.
        figure.skinRandomizer!.Skins = [other];
        figure.Transform.LocalPosition = figure.Transform.LocalPosition with { X = View.GetRight() + 5f };
        Host.Step(2);
        Assert.False(figure.IsSeen);
        // The old look stays on while the figure is out of view; the change waits for its return.
        Assert.Equal(first, skeleton.Skin!.Name);
        figure.Init(0, new Vector3(View.Transform.Position.X, CrowdController.pathLines[2], CrowdController.pathLines[2]));
        Host.Step(2);

        Assert.Equal(other, skeleton.Skin!.Name);
    }

    [Fact]
    public void A_figure_sent_in_at_an_edge_the_camera_scrolls_away_from_is_taken_back()
    {
        OpenTheQuietStreet();
        WalkTheFamilyTo(-10f);
        // With a cap of 0 the crowd starts without sending anyone, so the head of the queue is
        // known to be the next to go. Raising the cap to 1 then sends exactly that figure.
        Crowd.maxVisableCharacter = 0;
        Crowd.Active(false);
        var figure = Crowd.crowdQueue.Peek();
        Crowd.maxVisableCharacter = 1;
        Host.Step(1);
        Assert.True(figure.isOut);
        Assert.False(figure.IsSeen);

        // Away from the side it came in at, so it would never walk into view.
        WalkTheFamilyTo(-10f + (12f * figure.Direction));
        Host.Step(2);

        // A figure from the left edge has direction 1, so the family went from -10 to 2 and left
        // it behind; for one from the right they went to -22.
        Assert.False(figure.isOut);
        Assert.Equal(Crowd.resetPosition, figure.Transform.LocalPosition);
    }

    [Fact]
    public void The_count_of_figures_out_stays_exact_over_rides_and_returns_to_the_street()
    {
        OpenThePark();
        Host.StepUntil(() => !SceneLoaderBase.IsLoadingLevel(), 60 * 5, "the park faded in");
        Host.StepSeconds(1f);
        // The second round begins with whatever count the first return left, so an error that
        // builds up over rides would show.
        for (var visit = 0; visit < 2; visit++)
        {
            Host.Step(60);
            AssertTheCountIsExact();
            ParkController.ticketCounter = 2;
            Park.CarouselSelected(Attraction.Carusel);
            // The ride counts as open once its state has left None; by then the street must
            // already be empty.
            Host.StepUntil(() => Park.CurrentCarousel is { } ride && ride.state != CarouselBase.CarouselState.None, 60 * 5, "the ride opened");
            Assert.False(Crowd.isCrowdLooping);
            Assert.Equal(0, Crowd.currentVisableCharacter);
            Assert.All(Crowd.crowdCharacters, c => Assert.False(c.IsSeen));
            Host.StepSeconds(2f);

            Park.ExitFromCarousel();
            WaitUntilBackOnTheStreet();
            Assert.True(Crowd.isCrowdLooping);
            AssertTheCountIsExact();
            Host.Step(240);
            AssertTheCountIsExact();
            // Over these 240 steps some visitors must have walked off and joined the queue again,
            // otherwise the exact count would prove little.
            Assert.True(Crowd.crowdQueue.Count > 0, "visitors who walked off were taken back");
        }

        Assert.Empty(Problems);
    }

    /// <summary>Opened straight in a ride, as the developer scenes do, the street is as quiet as after choosing the ride.</summary>
    [Fact]
    public void A_park_opened_straight_in_a_ride_sends_no_visitors_out()
    {
        OpenInRide(Attraction.Trampoline);
        // Long enough for a crowd started by mistake to send somebody out.
        Host.StepSeconds(3f);
        Assert.Equal(0, FiguresOut);
        // Looks at the objects themselves as well, so a figure that is active without being marked
        // as out is caught.
        Assert.DoesNotContain(Crowd.crowdCharacters, c => c.SceneObject.ActiveInHierarchy);
    }
}
