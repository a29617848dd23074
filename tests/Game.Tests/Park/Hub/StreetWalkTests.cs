/*
 * Covers movement on the street at two levels. The theory calls MovePlayres on a bare
 * GlobalPlayers to pin down the limits, while the other tests open the whole park and act through
 * the swipe detector, a ride's button or the thinking clouds. The park begins with a cutscene, so
 * a test that needs a free street first waits until _currentCutscene is null. The game state and
 * the pause flag are static and decide whether a swipe counts.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Platform;
using Game.Tests.Support;
using SwipeDetection;
using Vorn;

namespace Game.Tests.Park.Hub;

/// <summary>Walking the street: the ends of the street, swipes, and a ride chosen before the family has arrived.</summary>
public sealed class StreetWalkTests : ParkHubTest
{
    /// <summary>
    /// Makes the little that MovePlayres needs here, a holder at the given x and one character,
    /// with no park around it.
    /// </summary>
    private static GlobalPlayers Walkers(float x)
    {
        var holder = new SceneObject("Players");
        holder.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return new GlobalPlayers { holder = holder.Transform, Hippo = new SceneObject("Hippo").AddComponent<Character>() };
    }

    /// <summary>
    /// The street runs from -28 to 27. From 26 a step of 3 would reach 29 and is cut to 27, which
    /// still counts as walking because the family moved. From 27 a step of 1 changes nothing, so
    /// isMove is false.
    /// </summary>
    [Theory]
    [InlineData(26f, 3f, 27f, true)]
    [InlineData(27f, 1f, 27f, false)]
    [InlineData(-27.5f, -2f, -28f, true)]
    [InlineData(0f, -1.5f, -1.5f, true)]
    public void The_family_walks_no_further_than_the_streets_ends_and_stops_against_them(float from, float step, float to, bool walking)
    {
        var players = Walkers(from);

        players.MovePlayres(step);

        Assert.Equal(to, players.holder!.LocalPosition.X);
        Assert.Equal(walking, players.isMove);
    }

    [Fact]
    public void A_swipe_across_half_the_screen_walks_the_family_seven_and_a_half_units_the_other_way_and_only_while_they_are_on_the_street()
    {
        OpenThePark();
        Host.StepUntil(() => Park._currentCutscene is null, 60 * 30);
        var swipe = Park._swipe!;
        var detector = swipe.swipeDetector!;
        var start = Park.players.holder!.Position.X;
        var half = AppInfo.ScreenWidth / 2f;

        // The detector works from the difference between its two stored points, so writing them
        // and calling DetectSwipe replaces a real finger. Here they lie half a screen width apart.
        detector.fingerUpPosition = new Vector2(100f + half, 300f);
        detector.fingerDownPosition = new Vector2(100f, 300f);
        detector.DetectSwipe();
        Assert.Equal(start + 7.5f, Park.players.holder.Position.X, 3);
        Assert.False(Gui.playButtons!.ActiveSelf);

        // The opposite swipe would take the family back to the start, so an unchanged position
        // proves that it was ignored during a ride.
        ParkController.gameState = ParkController.GameState.InAttraction;
        detector.fingerUpPosition = new Vector2(100f, 300f);
        detector.fingerDownPosition = new Vector2(100f + half, 300f);
        detector.DetectSwipe();
        Assert.Equal(start + 7.5f, Park.players.holder.Position.X, 3);
        ParkController.gameState = ParkController.GameState.Global;
        // Back on the street the pause alone must block the swipe. It is lifted before the check,
        // so a failed assertion doesn't leave the static flag set.
        PauseManager.SetPause(true);
        detector.DetectSwipe();
        PauseManager.SetPause(false);
        Assert.Equal(start + 7.5f, Park.players.holder.Position.X, 3);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_ride_chosen_before_the_family_has_arrived_walks_them_there_but_opens_nothing()
    {
        OpenThePark();
        Host.StepSeconds(2f);
        // Guards the setup: if the arrival had already finished, the press below would be an
        // ordinary choice and the test would prove nothing.
        Assert.NotNull(Park._currentCutscene);

        EngineObject.FindAll<AttractionSelector>().Single(s => s.attraction == Attraction.Carusel).Click();
        Host.StepSeconds(3f);

        Assert.Null(Park.CurrentCarousel);
        Assert.Equal(ParkController.GameState.Global, ParkController.gameState);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Standing_still_the_family_thinks_of_rides_one_walker_and_one_ride_after_another()
    {
        OpenThePark();
        Host.StepUntil(() => Park._currentCutscene is null, 60 * 30);
        var clouds = EngineObject.FindFirst<ThinkCloudManager>()!;
        Park.StopIdle();
        Host.StepSeconds(0.2f);

        var shown = new List<(int Cloud, int Icon)>();
        for (var i = 0; i < 3; i++)
        {
            // Both indices are read before the timer is reset, since they move on once the cloud
            // has been shown.
            var cloud = clouds._currentCloudIndex;
            var icon = clouds._currentIconIndex;
            clouds.ResetTimer();
            // Waits out the delay before the cloud and the time it stays, plus a tenth of a second
            // so the step isn't cut short by rounding.
            Host.StepSeconds(clouds._timeShowCloud + clouds.listData[cloud].thinkCloud!.GetShowTime() + 0.1f);
            Assert.Same(clouds._listIcons[icon], clouds.listData[cloud].thinkCloud!._image!.Sprite);
            shown.Add((cloud, icon));
        }

        var (firstCloud, firstIcon) = shown[0];
        // The first cloud may be any of three, so the order is compared relative to it. Starting
        // from 2 the clouds run 2, 0, 1, and adding 3 before the remainder keeps the differences
        // positive: 0, 1, 2. The nine icons work the same way.
        Assert.Equal([0, 1, 2], shown.Select(s => (s.Cloud - firstCloud + 3) % 3).ToArray());
        Assert.Equal([0, 1, 2], shown.Select(s => (s.Icon - firstIcon + 9) % 9).ToArray());
        // One walker starting to move is enough to shrink the clouds of all the walkers to
        // nothing.
        Park.players.Wobbo!.Move();
        Assert.All(clouds.listData, d => Assert.Equal(Vector3.Zero, d.thinkCloud!.Transform.GetChild(2).LocalScale));
    }
}
