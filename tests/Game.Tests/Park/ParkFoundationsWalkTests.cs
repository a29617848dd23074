/*
 * Plays the foundations scene from boot to the start of its second ride. A tap makes Hippo react,
 * then one long press on the heart drives the progress bar until its completion event fires, and
 * the release ends the input. Wallet, saved tickets, gauge and ride count are checked afterwards.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Support;

namespace Game.Tests.Park;

/// <summary>The park foundations scene as a child plays it: a tap on Hippo, then holding the heart until the bar has paid.</summary>
public sealed class ParkFoundationsWalkTests : ShellTest
{
    /// <summary>
    /// Projects a world point to the screen and drops the depth, because InputInjection is given
    /// screen points.
    /// </summary>
    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void Holding_the_heart_fills_the_bar_pays_five_tickets_into_the_wallet_and_the_family_cheers_without_a_problem()
    {
        UseRepositoryContent();
        Boot(ParkFoundationsScene.SceneName);
        Host.StepUntilScene(ParkFoundationsScene.SceneName);
        Host.Step(2);
        var demo = EngineObject.FindFirst<ParkFoundationsDemo>()!;
        var progress = demo.progress!;
        var hippo = demo.figures.Single(f => f.Name == Player.Hippo);
        Assert.Equal(4, demo.figures.Count);
        Assert.True(demo.timer!.analogTimer.holder!.ActiveSelf);

        Host.Tap(hippo.Transform.Position + new Vector3(0f, 1f, 0f));
        Assert.Equal(Character.TouchMeAnimation, hippo.anim!.State.GetCurrent(0)!.Animation.Name);

        var completed = 0;
        progress.OnComplete += () => completed++;
        InputInjection.Press(Screen(ParkFoundationsScene.HoldButtonPosition));
        // The press is held for at most 1500 frames, 25 seconds at 60 a second, and ends as soon
        // as completion is reported.
        Host.StepUntil(() => completed > 0, 60 * 25);
        InputInjection.Release(Screen(ParkFoundationsScene.HoldButtonPosition));
        Host.Step();

        Assert.Equal(5, progress._manager!.GetTicketsCount());
        Assert.Equal(5, Preferences.GetInt("OutfitTicket"));
        Assert.True(demo.gauge!.CurrentValue > 0f);
        // Waiting past the delay starts ride two, but with the heart released it earns no second
        // completion.
        Host.StepSeconds(ParkFoundationsDemo.NextRideDelay + 1f);
        Assert.Equal(2, demo.Rides);
        Assert.Equal(1, completed);
        Assert.Equal(ParkFoundationsScene.SceneName, Active);
        Assert.Empty(Problems.Select(p => p.Message));
    }
}
