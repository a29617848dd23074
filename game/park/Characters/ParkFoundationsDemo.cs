using Engine.Core;
using Engine.Time;

namespace Carousel_v2;

/// <summary>
/// Drives the park foundations developer scene: hidden timers give each figure a new mood every few seconds and
/// bring a touch-me prompt, the clock runs round and round, and holding the button rides: the needle swings up, the
/// bar fills and pays its coins, and the family cheers when it is done before the next ride starts.
/// </summary>
public sealed class ParkFoundationsDemo : Component
{
    public const float RideSeconds = 15f;
    public const int Coins = 5;
    public const float ClockSeconds = 10f;
    public const float NextRideDelay = 3f;
    public const float WalkSpeed = 1.6f;

    /// <summary>Alternate rides pay one ticket per coin, then one, two, three and four.</summary>
    public static readonly int[] CountingScheme = [1, 2, 3, 4];

    public List<Character> figures = [];

    /// <summary>The family's lines, by figure; a figure without one does not talk.</summary>
    public List<string> lines = [];

    /// <summary>Two places per figure, in figure order, that it strolls between.</summary>
    public List<Transform> spots = [];

    public OutfitProgressManager? progress;
    public Timer? timer;
    public IndicatorController? gauge;
    public SliderColorController? colorBar;

    [NonSerialized]
    private bool holding;

    [NonSerialized]
    private int rides;

    [NonSerialized]
    private readonly List<Character> family = [];

    /// <summary>Per figure, the game time its walk ends; no new mood interrupts a walk.</summary>
    [NonSerialized]
    private float[] walkingUntil = [];

    [NonSerialized]
    private Action? onComplete;

    [NonSerialized]
    private Action? onClockEnd;

    public int Rides => rides;

    public void HoldStart()
    {
        holding = true;
        progress?.ShowSlider(true);
    }

    public void Holding()
    {
        if (progress is null)
            return;
        progress.SetProgress(GameTime.Delta);
        if (progress.CurrentCore is { } core)
            colorBar?.SetNewValue(core.GetCurrentProgressNormalized);
    }

    public void HoldEnd() => holding = false;

    public void NextRide()
    {
        if (progress is null)
            return;
        rides++;
        var core = rides % 2 == 1
            ? new OutfitProgressManager.Core(0f, RideSeconds, Coins)
            : new OutfitProgressManager.Core(0f, RideSeconds, CountingScheme.Length, CountingScheme);
        progress.Init(core);
        colorBar?.SetNewValue(0f);
    }

    /// <summary>A tap on a figure: the family laughs and points at itself, a crowd figure jumps for joy.</summary>
    public void Touched(Character figure)
    {
        if (figure.Name == Player.Other)
            figure.Joy();
        else
            figure.TouchMe();
    }

    protected override void OnStart()
    {
        walkingUntil = new float[figures.Count];
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (figure.Name != Player.Other)
                family.Add(figure);
            figure.Idle();
            var index = i;
            Timer.StartHiddenTimer(3f, 7f, () => NewMood(index)).Loop(true).Start().currentTime = 2f + i;
        }

        Timer.StartHiddenTimer(9f, () => Tips.PlayTouchMe(family)).Loop(true).Start();
        gauge?.ShowIndicator();
        if (timer is not null)
        {
            timer.ShowAnalogTimer();
            timer.StartAnalogTimer(ClockSeconds, onClockEnd ??= RestartClock);
        }

        if (progress is not null)
        {
            onComplete ??= RideDone;
            progress.OnComplete += onComplete;
        }

        NextRide();
    }

    protected override void OnUpdate()
    {
        if (gauge is null)
            return;
        var target = holding ? gauge._maxValue : gauge._minValue;
        var step = (gauge._maxValue - gauge._minValue) * GameTime.Delta;
        gauge.UpdateValue(MathX.MoveTowards(gauge.CurrentValue, target, holding ? step : step * 2f));
    }

    protected override void OnDestroy()
    {
        if (progress is not null && onComplete is not null)
            progress.OnComplete -= onComplete;
    }

    private void RestartClock()
    {
        timer?.ResetAnalogTimer();
        timer?.StartAnalogTimer(ClockSeconds, onClockEnd);
    }

    private void RideDone()
    {
        progress?.Deactive();
        foreach (var figure in figures)
            figure.Joy();
        Timer.StartHiddenTimer(NextRideDelay, NextRide).Start();
    }

    private void NewMood(int index)
    {
        var figure = figures[index];
        if (GameTime.Time < walkingUntil[index])
            return;
        switch (GameRandom.Range(0, 5))
        {
            case 0:
                figure.Idle();
                break;
            case 1:
                Stroll(index);
                break;
            case 2:
                if (figure.Name == Player.Other)
                    figure.Joy();
                else
                    figure.Laught(true);
                break;
            case 3:
                if (index < lines.Count && lines[index].Length > 0)
                    figure.Talk(lines[index]);
                else
                    figure.JumpInIdle();
                break;
            default:
                figure.Flip();
                break;
        }
    }

    /// <summary>Walks to the farther of its two places, facing the way it goes.</summary>
    private void Stroll(int index)
    {
        if (spots.Count < 2 * (index + 1))
            return;
        var figure = figures[index];
        var from = figure.Transform.Position;
        var a = spots[2 * index];
        var b = spots[(2 * index) + 1];
        var to = MathF.Abs(a.Position.X - from.X) > MathF.Abs(b.Position.X - from.X) ? a : b;
        var seconds = MathF.Abs(to.Position.X - from.X) / WalkSpeed;
        if (seconds < 0.3f)
            return;
        if (to.Position.X > from.X)
            figure.LookRight();
        else
            figure.LookLeft();
        figure.Move(to, seconds);
        walkingUntil[index] = GameTime.Time + seconds;
    }
}
