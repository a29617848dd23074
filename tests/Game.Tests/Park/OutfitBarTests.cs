/*
 * Tests the outfit bar from progress to payment. A ride calls Init with its length and number of
 * coins, then SetProgress every frame; the slider moves, the step setup raises a tick at each
 * marker, and a coin flies off that pays the wallet when it lands. Payment therefore lags behind
 * the tick, which is why the tests step extra seconds after riding. The constructor builds one bar
 * for each test and records every tick with the slider value at that moment.
 */
using Carousel_v2;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Support;
using OutfitChanger;

namespace Game.Tests.Park;

/// <summary>The outfit bar as the park's interface builds it, fed as a ride feeds it, one frame's time at a time.</summary>
public sealed class OutfitBarTests : GameTest
{
    private const float Frame = 1f / 60f;

    private readonly OutfitProgressManager bar;
    private readonly List<(int Tick, float Value)> ticks = [];

    public OutfitBarTests()
    {
        // The root stays inactive until the whole bar hangs under it, and one frame then passes
        // before a test touches it.
        var root = new SceneObject("Interface");
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        bar = OutfitBarPiece.Build((RectTransform)root.Transform);
        root.SetActive(true);
        Host.Step();
        Steps.OnTick += (tick, _) => ticks.Add((tick, bar._slider!.Value));
    }

    private SliderStepsSetup Steps => bar._sliderStepsSetup!;

    private TicketsManager Wallet => bar._manager!;

    /// <summary>
    /// Feeds progress first and steps the host second, once per frame, so progress and game time
    /// advance together. Ride(27.2f) makes about 1632 such rounds.
    /// </summary>
    private void Ride(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            bar.SetProgress(Frame);
            Host.Step();
        }
    }

    [Fact]
    public void Five_coins_over_twenty_seven_seconds_tick_a_fifth_apart_and_pay_five_tickets()
    {
        bar.Init(new OutfitProgressManager.Core(0f, 27f, 5));
        bar.ShowSlider(true);

        // Riding 0.2 seconds past the end keeps rounding in the summed frame times from costing
        // the last tick; the 3 seconds after it let the coins land.
        Ride(27.2f);
        Host.StepSeconds(3f);

        Assert.Equal([1, 2, 3, 4, 5], ticks.Select(t => t.Tick));
        // Markers lie 0.198 apart, not 0.2, so the third tick falls at 0.594 and the fifth at
        // 0.99, just short of full. One frame moves the bar by about 0.0006, which makes the 0.002
        // allowance roughly three frames.
        for (var k = 1; k <= 5; k++)
            Assert.InRange(ticks[k - 1].Value, 0.198f * k, (0.198f * k) + 0.002f);
        Assert.Equal(5, Wallet.GetTicketsCount());
        Assert.Equal(5, Preferences.GetInt("OutfitTicket"));
        Assert.Equal(0, bar.DueCount);
    }

    [Fact]
    public void The_counting_scheme_labels_its_markers_x1_to_x4_from_the_left_and_pays_ten_in_that_order()
    {
        var paid = new List<int>();
        var last = 0;
        TicketsManager.OnTicketsCounterChanged += count =>
        {
            // The event carries the new total, so subtracting the previous one gives each single
            // payment: totals 1, 3, 6, 10 become 1, 2, 3, 4.
            paid.Add(count - last);
            last = count;
        };
        bar.Init(new OutfitProgressManager.Core(0f, 27f, 4, [1, 2, 3, 4]));

        // Sorted by screen position because the labels must read from left to right, whatever
        // order the list holds. Inactive markers are left out.
        var markers = Steps._listRects.Where(m => m.SceneObject.ActiveSelf).OrderBy(m => m.Position.X);
        Assert.Equal(["x1", "x2", "x3", "x4"], markers.Select(m => m.GetChild(0).GetComponent<Label>()!.Text));
        Assert.Equal(4, Steps._listRects.Count(m => m.SceneObject.ActiveSelf));

        Ride(27.2f);
        Host.StepSeconds(3f);

        Assert.Equal([1, 2, 3, 4], paid);
        Assert.Equal(10, Wallet.GetTicketsCount());
    }

    [Fact]
    public void A_single_coin_steps_the_whole_bar_and_ticks_only_when_it_is_full()
    {
        bar.Init(new OutfitProgressManager.Core(0f, 10f, 1));

        // With one coin the step is the full bar, so 9.9 of 10 seconds gives no tick and 10.1
        // gives the only one.
        Assert.Equal(1f, Steps.SliderStep);
        Ride(9.9f);
        Assert.Empty(ticks);
        Ride(0.2f);
        Host.StepSeconds(3f);

        Assert.Equal([1], ticks.Select(t => t.Tick));
        Assert.Equal(1, Wallet.GetTicketsCount());
    }

    [Fact]
    public void The_first_change_after_init_only_starts_the_marker_count()
    {
        bar.Init(new OutfitProgressManager.Core(0f, 27f, 5));

        bar.SetProgress(0.1f);

        Assert.Equal(1, Steps.CurrentIndexStep);
        Assert.Empty(ticks);
    }

    [Fact]
    public void Completion_comes_once_per_ride_entry_after_the_last_coin_has_landed()
    {
        var completions = new List<(int Wallet, int InFlight)>();
        // Captures the wallet and the coins still flying at the moment of completion; (5, 0) shows
        // that all had landed and been paid by then.
        bar.OnComplete += () => completions.Add((Wallet.GetTicketsCount(), bar.CoinsInFlight));
        bar.Init(new OutfitProgressManager.Core(0f, 27f, 5));
        bar.ShowSlider(true);

        Ride(27.2f);
        Host.StepSeconds(6f);
        // More progress on a finished ride must not complete it a second time. Only the next Init
        // allows another completion, and the wallet then grows from 5 to 7.
        Ride(5f);

        Assert.Equal([(5, 0)], completions);
        Assert.Equal(OutfitProgressManager.SliderMoveState.Hide, bar.CurrentState);

        bar.Init(new OutfitProgressManager.Core(0f, 5f, 2));
        bar.ShowSlider(true);
        Ride(5.1f);
        Host.StepSeconds(6f);

        Assert.Equal([(5, 0), (7, 0)], completions);
    }

    [Fact]
    public void A_ride_left_before_its_last_coin_reports_no_completion_and_takes_no_more_progress()
    {
        var completions = 0;
        bar.OnComplete += () => completions++;
        bar.Init(new OutfitProgressManager.Core(0f, 27f, 5));
        // 12 of 27 seconds is 0.444 of the bar, past the markers at 0.198 and 0.396 but short of
        // 0.594, so two coins are owed. Without Deactive, the 20 seconds below would finish the
        // ride.
        Ride(12f);

        bar.Deactive();
        var value = bar._slider!.Value;
        Ride(20f);
        Host.StepSeconds(4f);

        Assert.Equal(value, bar._slider.Value);
        Assert.Equal(0, completions);
        Assert.Equal(2, Wallet.GetTicketsCount());
    }

    [Fact]
    public void A_coin_in_the_air_when_the_next_ride_starts_still_pays_on_landing()
    {
        bar.Init(new OutfitProgressManager.Core(0f, 27f, 5));
        // The first marker is reached after about 5.35 seconds, so at 5.5 the coin has just left
        // and is still in the air when Init is called again.
        Ride(5.5f);
        Assert.Equal(1, bar.CoinsInFlight);

        bar.Init(new OutfitProgressManager.Core(0f, 27f, 5));
        Host.StepSeconds(3f);

        Assert.Equal(1, Wallet.GetTicketsCount());
        Assert.Equal(0, bar.DueCount);
        Assert.DoesNotContain(Logged, e => e.Message.Contains("_qCoins", StringComparison.Ordinal));
    }

    [Fact]
    public void Hiding_the_bar_while_it_slides_in_hides_it_once_the_slide_ends()
    {
        bar.ShowSlider(true);
        // Three frames in, the slide is still running. The hide request made now has to be
        // remembered and carried out after the slide, or the bar would stay on screen.
        Host.Step(3);
        Assert.Equal(OutfitProgressManager.SliderMoveState.MoveToPosition, bar.CurrentState);

        bar.ShowSlider(false);
        Host.StepSeconds(2f);

        Assert.Equal(OutfitProgressManager.SliderMoveState.Hide, bar.CurrentState);
        Assert.Equal(OutfitBarPiece.BarHidden, ((RectTransform)bar._panelSlider!.Transform).AnchoredPosition);
    }

    [Fact]
    public void Init_without_a_model_and_markers_for_no_coin_are_refused_with_their_messages()
    {
        Assert.Equal("Init | newCore == null", Assert.ThrowsAny<ArgumentException>(() => bar.Init(null!)).Message);
        Assert.Equal("TicketsSetup | SetTicketsCount | count <= 0", Assert.ThrowsAny<ArgumentException>(() => Steps.SetTicksCount(0, null)).Message);
        // A coins scheme needs a model, so calling this before any Init throws.
        Assert.Equal("_core is null", Assert.Throws<InvalidOperationException>(() => bar.SetCoinsScheme([1])).Message);
    }

    [Fact]
    public void Tapped_progress_glides_the_bar_to_the_new_value_and_a_new_ride_stops_the_glide()
    {
        bar.Init(new OutfitProgressManager.Core(0f, 10f, 2));

        // One unit of 10 takes the bar to 0.1 over 0.2 seconds. The check halfway expects a value
        // strictly between, which rules out a jump.
        bar.AddProgress(1, 0.2f);
        Host.StepSeconds(0.1f);
        Assert.InRange(bar._slider!.Value, 0.01f, 0.09f);
        Host.StepSeconds(0.2f);

        Assert.Equal(0.1f, bar._slider.Value, 4);

        bar.AddProgress(1, 0.2f);
        // Init arrives while the second glide is running; a glide left alive would pull the new
        // ride's bar away from 0.
        bar.Init(new OutfitProgressManager.Core(0f, 10f, 2));
        Host.StepSeconds(0.3f);

        Assert.Equal(0f, bar._slider.Value);
    }
}
