using Engine.Tweens;

namespace Vorn_Tutorials;

/// <summary>
/// One gesture of the finger: where it goes, which clip it plays and the tween that times or moves it. A gesture
/// is built once and may be played many times; each play makes its tween afresh from the settings kept here.
/// </summary>
public abstract class TutorialPrimitiveBase
{
    public List<Action> onStartCallbacks = [];
    public List<Action> onCompleteCallbacks = [];
    public List<Action> onStepCompleteCallbacks = [];
    public List<Action> onPauseCallbacks = [];
    public List<Action> onUpdateCallbacks = [];
    public List<Action> onWaypointChangeCallbacks = [];
    public int loops = 1;
    public LoopMode loopType = LoopMode.Restart;
    public float duration = 1f;
    public float delay;
    public Easing ease = Easing.Linear;
    public bool speedBased;
    public bool unscaledTime;
    public Finger? finger;

    private readonly Action runStart;
    private readonly Action runComplete;
    private readonly Action runStepComplete;
    private readonly Action runPause;
    private readonly Action runUpdate;
    private readonly Action<int> runWaypoint;

    protected TutorialPrimitiveBase()
    {
        runStart = () => StartCallbacks(onStartCallbacks);
        runComplete = () => StartCallbacks(onCompleteCallbacks);
        runStepComplete = () => StartCallbacks(onStepCompleteCallbacks);
        runPause = () => StartCallbacks(onPauseCallbacks);
        runUpdate = () => StartCallbacks(onUpdateCallbacks);
        runWaypoint = _ => StartCallbacks(onWaypointChangeCallbacks);
    }

    protected Action RunStart => runStart;

    protected Action RunComplete => runComplete;

    protected Action RunStepComplete => runStepComplete;

    protected Action RunPause => runPause;

    protected Action RunUpdate => runUpdate;

    protected Action<int> RunWaypoint => runWaypoint;

    /// <summary>The finger this gesture moves; a gesture played before it has one is a fault of its caller.</summary>
    protected Finger Hand => finger ?? throw new InvalidOperationException(GetType().Name + ".Play | no finger | call SetFinger first");

    public abstract void Kill();

    public abstract void Pause();

    public abstract void Complete();

    public virtual void DefineAnimation()
    {
    }

    public virtual void CreateTweens()
    {
    }

    public virtual TutorialPrimitiveBase SetEase(Easing ease)
    {
        this.ease = ease;
        return this;
    }

    public void Play()
    {
        Hand.Show();
        DefineAnimation();
        CreateTweens();
    }

    public void SetFinger(Finger finger) => this.finger = finger;

    public static void StartCallbacks(List<Action> list)
    {
        // A callback may end the tutorial and so clear nothing here, but it may add to the list: walk by index.
        for (var i = 0; i < list.Count; i++)
            list[i]();
    }

    /// <summary>The settings every gesture gives its tween: the callbacks above, loops, easing, clock, delay and speed.</summary>
    public TweenSettings tParams() => new TweenSettings()
        .OnStart(runStart)
        .OnUpdate(runUpdate)
        .OnStepComplete(runStepComplete)
        .OnWaypoint(runWaypoint)
        .OnComplete(runComplete)
        .OnPause(runPause)
        .SetLoops(loops, loopType)
        .SetEase(ease)
        .SetRealTime(unscaledTime)
        .SetDelay(delay)
        .SetSpeedBased(speedBased);

    public TutorialPrimitiveBase OnStart(Action callback) => Added(onStartCallbacks, callback);

    public TutorialPrimitiveBase OnComplete(Action callback) => Added(onCompleteCallbacks, callback);

    public TutorialPrimitiveBase OnPause(Action callback) => Added(onPauseCallbacks, callback);

    public TutorialPrimitiveBase OnStepComplete(Action callback) => Added(onStepCompleteCallbacks, callback);

    public TutorialPrimitiveBase OnUpdate(Action callback) => Added(onUpdateCallbacks, callback);

    public TutorialPrimitiveBase OnWayPointChange(Action callback) => Added(onWaypointChangeCallbacks, callback);

    public TutorialPrimitiveBase SetDelay(float delay)
    {
        this.delay = delay;
        return this;
    }

    public TutorialPrimitiveBase SetLoops(int cycles, LoopMode type)
    {
        loops = cycles;
        loopType = type;
        return this;
    }

    public TutorialPrimitiveBase SetSpeedBase()
    {
        speedBased = true;
        return this;
    }

    public TutorialPrimitiveBase SetUpdate(bool unscaledTime)
    {
        this.unscaledTime = unscaledTime;
        return this;
    }

    private TutorialPrimitiveBase Added(List<Action> list, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        list.Add(callback);
        return this;
    }
}
