using System.Numerics;
using Engine.Core;
using Engine.Time;

namespace Carousel_v2;

/// <summary>
/// The park's timers: hidden countdowns that bring prompts, hints and buttons at the right moment, and one clock
/// face. The hidden timers live in one list that outlives scenes; the service counts them down every frame, in
/// list order, and stops them all without their actions when it goes.
/// </summary>
public partial class Timer : Component
{
    /// <summary>Every timer counting or paused but not stopped.</summary>
    public static readonly List<HiddenTimer> hiddenTimers = [];

    public AnalogTimer analogTimer = new();

    static Timer() => WorldState.Resetting += () =>
    {
        hiddenTimers.Clear();
        Instance = null;
    };

    public static Timer? Instance { get; private set; }

    /// <summary>A paused fixed-length timer, already in the list.</summary>
    public static HiddenTimer StartHiddenTimer(float duration, Action? action)
    {
        var timer = new HiddenTimer { Duration = duration, currentTime = duration, OnTimerEnd = action };
        hiddenTimers.Add(timer);
        return timer;
    }

    /// <summary>A paused timer with no time left, so it fires on its first counted frame and then draws a length from the range, both ends included.</summary>
    public static HiddenTimer StartHiddenTimer(float min, float max, Action? action)
    {
        var timer = new HiddenTimer { rndDuration = new Vector2(min, max), rndTimer = true, currentTime = 0f, OnTimerEnd = action };
        hiddenTimers.Add(timer);
        return timer;
    }

    public static void StopHiddenTimer(HiddenTimer timer) => hiddenTimers.Remove(timer);

    /// <summary>Silences every timer without its action.</summary>
    public static void StopAllHiddenTimer()
    {
        foreach (var timer in hiddenTimers)
            timer.onPause = true;
        hiddenTimers.Clear();
    }

    public void ShowAnalogTimer() => analogTimer.holder?.SetActive(true);

    public void HideAnalogTimer()
    {
        analogTimer.Stop();
        analogTimer.Reset();
        analogTimer.holder?.SetActive(false);
    }

    public void StartAnalogTimer(float duration, Action? onTimerEnd) => analogTimer.Start(duration, onTimerEnd);

    public void ResetAnalogTimer() => analogTimer.Reset();

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        var delta = GameTime.Delta;
        // An action may stop or start timers: walk by index and keep the place when the list shrinks.
        for (var i = 0; i < hiddenTimers.Count; i++)
        {
            var timer = hiddenTimers[i];
            if (!timer.Tick(delta))
                continue;
            var at = i < hiddenTimers.Count && ReferenceEquals(hiddenTimers[i], timer) ? i : hiddenTimers.IndexOf(timer);
            if (at < 0)
                continue;
            hiddenTimers.RemoveAt(at);
            if (at <= i)
                i--;
        }

        analogTimer.Tick(delta);
    }

    protected override void OnDestroy()
    {
        StopAllHiddenTimer();
        if (Instance == this)
            Instance = null;
    }
}
