/*
 * Builds a progress bar from bare scene objects and checks its filling, its events and its
 * sliding. The test class is itself the indicator controller: once the bar is connected to it,
 * raising one of its events drives the bar. Time passes only through the host's steps, and xUnit
 * makes a new instance for each test, so no value carries over.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Scripts.Cooking;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The tools' progress bar: it runs up at its fill speed, stops at its maximum and slides between its two places.</summary>
public sealed class IndicatorPanelTests : GameTest, IIndicatorController
{
    private readonly SimpleIndicatorPanel bar;
    private readonly SceneObject sparkles;

    public IndicatorPanelTests()
    {
        var panel = new SceneObject("Bar").AddComponent<RectTransform>();
        var slider = panel.SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10f;
        sparkles = new SceneObject("Sparkles");
        bar = panel.SceneObject.AddComponent<SimpleIndicatorPanel>();
        bar.slider = slider;
        bar.panelRect = panel;
        bar.particlesHandler = sparkles;
        bar.visiblePosition = new SceneObject("Shown").Transform;
        bar.invisiblePosition = new SceneObject("Hidden").Transform;
        bar.invisiblePosition.Position = new Vector3(0f, 5f, 0f);
        // At 4 a second the bar needs 2.5 seconds to reach its maximum of 10.
        bar.fillSpeed = 4f;
    }

    public event Action<float>? IncrementIndicatorProgress;

    public event Action<float>? SetIndicatorProgress;

    public event Action<bool>? SetIndicatorVisible;

    public event Action<float>? SetIndicatorMaxValue;

    private float Value => bar.slider!.Value;

    [Fact]
    public void The_bar_runs_up_at_its_fill_speed_and_stops_at_its_maximum()
    {
        // The target lies beyond the maximum. After one second the value is about 4, with room for
        // a frame either way; after three it would be 12 if it did not stop at 10.
        bar.SetIndicatorProgress(20f);
        Host.StepSeconds(1f);
        Assert.InRange(Value, 3.8f, 4.2f);

        Host.StepSeconds(2f);
        Assert.Equal(10f, Value);

        // The target must go back with the value, or the bar would have something left to climb
        // to.
        bar.Restore();
        Assert.Equal((0f, 0f), (Value, bar.TargetValue));
    }

    [Fact]
    public void A_worker_drives_the_bar_through_its_events_until_it_is_disconnected()
    {
        bar.ConnectInterface(this);
        SetIndicatorMaxValue?.Invoke(4f);
        IncrementIndicatorProgress?.Invoke(1f);
        // Raised before any step, so the second increment must add to the target and not to the
        // value shown: 1 + 1 gives 2, reached in half a second.
        IncrementIndicatorProgress?.Invoke(1f);
        Host.StepSeconds(1f);
        Assert.Equal((4f, 2f), (bar.GetIndicatorMaxValue(), Value));

        bar.DisconnectInterface(this);
        // With the bar disconnected this 4 goes unheard and the value stays at 2.
        SetIndicatorProgress?.Invoke(4f);
        Host.StepSeconds(1f);
        Assert.Equal(2f, Value);
    }

    [Fact]
    public void Shown_the_bar_slides_to_its_place_and_sparkles_and_hidden_it_slides_away_without_them()
    {
        bar.ConnectInterface(this);
        SetIndicatorVisible?.Invoke(false);
        Host.StepSeconds(0.9f);
        Assert.Equal((new Vector3(0f, 5f, 0f), false), (bar.Transform.Position, sparkles.ActiveSelf));

        bar.SetPanelVisible(true);
        // Partway through the slide the sparkles are still off; they must be on by 0.9 seconds,
        // when the bar stands exactly at its place.
        Host.StepSeconds(0.4f);
        Assert.False(sparkles.ActiveSelf);
        Host.StepSeconds(0.5f);

        Assert.Equal((Vector3.Zero, true), (bar.Transform.Position, sparkles.ActiveSelf));
    }
}
