/*
 * Tests the countdown label against a clock that moves only when told. The constructor puts that
 * clock into the static CountdownText.Clock before a countdown is made; a test then passes time,
 * steps a frame and reads the label.
 */
using UI;

namespace Game.Tests.Shell.LocalisedText;

public class CountdownTextTests : TextBench
{
    private readonly SteppedClock clock = new();

    public CountdownTextTests() => CountdownText.Clock = clock;

    private (CountdownText Countdown, Engine.UI.Label Label) Countdown(float minutes)
    {
        CountdownText countdown = null!;
        var label = Label("x", (obj, _) => (countdown = obj.AddComponent<CountdownText>()).timeSpanMinutes = minutes);
        return (countdown, label);
    }

    /// <summary>
    /// 90 minutes less 60.5 seconds is 01:28:59.5, shown without the fraction. 25 hours show as
    /// 01:00:00, since the format leaves out days. One minute less 61.5 seconds is minus 1.5, shown
    /// without its sign as 00:00:01.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.001, "01:29:59")]
    [InlineData(90f, 60.5, "01:28:59")]
    [InlineData(25 * 60f, 0, "01:00:00")]
    [InlineData(25 * 60f, 0.001, "00:59:59")]
    [InlineData(1f, 61.5, "00:00:01")]
    public void The_clock_cuts_the_seconds_drops_whole_days_and_counts_on_past_the_end(float minutes, double secondsLater, string shown)
    {
        var (_, label) = Countdown(minutes);
        Assert.Equal(TimeSpan.FromMinutes(minutes).ToString(@"hh\:mm\:ss"), label.Text);

        clock.Pass(secondsLater);
        Host.Step();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Enabling_again_starts_the_countdown_afresh()
    {
        var (countdown, label) = Countdown(10f);
        clock.Pass(120);
        Host.Step();
        Assert.Equal("00:08:00", label.Text);

        // Two minutes had passed, but enabling takes a new starting time, so the full ten minutes
        // show again.
        countdown.SceneObject.SetActive(false);
        countdown.SceneObject.SetActive(true);

        Assert.Equal("00:10:00", label.Text);
    }

    private sealed class SteppedClock : TimeProvider
    {
        private DateTimeOffset now = new(2026, 5, 4, 9, 30, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;

        public void Pass(double seconds) => now = now.AddSeconds(seconds);
    }
}
