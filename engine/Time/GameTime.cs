namespace Engine.Time;

/// <summary>
/// The one clock of the game, advanced by the host once per frame. Inside a fixed step,
/// <see cref="Delta"/> and <see cref="Time"/> answer the fixed step's values.
/// </summary>
public static class GameTime
{
    private static float delta;
    private static float time;
    private static bool inFixedStep;

    /// <summary>The longest frame the scaled clock accepts, so a stall does not fling things across the screen.</summary>
    public static float MaximumDelta { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds of this frame (the fixed delta inside a fixed step).</summary>
    public static float Delta => inFixedStep ? FixedDelta : delta;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>0 freezes scaled time and fixed steps; real time goes on.</summary>
    public static float Scale { get; set => field = value < 0f ? 0f : value; } = 1f;

    public static float FixedDelta { get; set; } = 0.02f;

    /// <summary>Scaled seconds since start (the fixed clock inside a fixed step).</summary>
    public static float Time => inFixedStep ? FixedTime : time;

    /// <summary>Real seconds since start.</summary>
    public static float RealTime { get; private set; }

    public static float FixedTime { get; private set; }

    /// <summary>Scaled seconds since the last scene loaded alone.</summary>
    public static float TimeSinceSceneLoad => time - SceneLoadTime;

    public static int FrameCount { get; private set; }

    public static bool InFixedStep => inFixedStep;

    internal static float SceneLoadTime { get; private set; }

    internal static float FixedAccumulator { get; private set; }

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0f)
            realDelta = 0f;
        FrameCount++;
        UnscaledDelta = realDelta;
        RealTime += realDelta;
        delta = MathF.Min(realDelta, MaximumDelta) * Scale;
        time += delta;
        FixedAccumulator += delta;
    }

    /// <summary>Takes one fixed step from the accumulator when one is due.</summary>
    internal static bool TryBeginFixedStep()
    {
        if (FixedDelta <= 0f || FixedAccumulator < FixedDelta || Scale == 0f)
            return false;
        FixedAccumulator -= FixedDelta;
        FixedTime += FixedDelta;
        inFixedStep = true;
        return true;
    }

    internal static void EndFixedStep() => inFixedStep = false;

    internal static void MarkSceneLoaded() => SceneLoadTime = time;

    internal static void Reset()
    {
        Scale = 1f;
        delta = 0f;
        time = 0f;
        inFixedStep = false;
        UnscaledDelta = 0f;
        RealTime = 0f;
        FixedTime = 0f;
        FrameCount = 0;
        SceneLoadTime = 0f;
        FixedAccumulator = 0f;
        FixedDelta = 0.02f;
        MaximumDelta = 1f / 3f;
    }
}
