using Engine.Tweens;

namespace Vorn_Tutorials;

/// <summary>
/// A row of gestures played one after another on one finger from the pool, the whole row as many times as its
/// loops say. It holds the finger until it stops or completes, then hands it back. While hidden it keeps its
/// update callback running, so whoever drives it can show it again.
/// </summary>
public sealed class FingerTutorial
{
    public List<Action> OnCompleteCallbacks = [];
    public int loops = 1;
    public Finger? finger;
    public TutorialPrimitiveBase? activePrimitive;
    public TutorialPrimitiveBase? firstPrimitive;
    public TutorialPrimitiveBase? lastPrimitive;
    public Tween hideFingerTween;
    public Action? onUpdateCallback;
    public List<TutorialPrimitiveBase> primitiveList = [];

    private bool isPlaying;

    // Killing a running drag-and-drop completes it, which would move the row on while it is being restarted,
    // shown again, hidden or stopped: the finger would be shown again, or driven by two gestures at once.
    private bool holdChain;

    public FingerTutorial()
    {
    }

    public FingerTutorial(TutorialPrimitiveBase primitive)
        : this([primitive])
    {
    }

    public FingerTutorial(TutorialPrimitiveBase[] primitives)
    {
        ArgumentNullException.ThrowIfNull(primitives);
        if (primitives.Length == 0)
            throw new ArgumentException("FingerTutorial | a tutorial needs at least one primitive", nameof(primitives));
        primitiveList = FingerUtils.CopyList(new List<TutorialPrimitiveBase>(primitives));
        firstPrimitive = primitives[0];
        finger = FingerManager.GetAvaliableFinger();
        foreach (var primitive in primitives)
            primitive.SetFinger(finger);
        if (primitives.Length == 1)
        {
            primitives[0].OnComplete(Chained(Stop));
            return;
        }

        for (var i = 0; i < primitives.Length - 1; i++)
        {
            var next = primitives[i + 1];
            primitives[i].OnComplete(Chained(() => PlayNext(next)));
        }

        lastPrimitive = primitives[^1];
        lastPrimitive.OnComplete(Chained(AddLoop));
    }

    public bool IsPlaying => isPlaying;

    public void Play()
    {
        KillHideTween();
        Held(KillActive);
        if (firstPrimitive is null)
            return;
        PlayNext(firstPrimitive);
        finger?.Resume();
        isPlaying = true;
    }

    public void Pause()
    {
        KillHideTween();
        activePrimitive?.Pause();
        finger?.Pause();
        isPlaying = false;
    }

    public void NextStep()
    {
        KillHideTween();
        activePrimitive?.Complete();
    }

    public void Show()
    {
        KillHideTween();
        finger?.Show();
        Held(ReplayActive);
        isPlaying = true;
    }

    public void Hide()
    {
        KillHideTween();
        finger?.Hide();
        Held(KillActive);
        hideFingerTween = Tweening.Value(0f, 1f, FingerUtils.INFINITY, null).SetLoops(-1);
        if (onUpdateCallback is not null)
            hideFingerTween.OnUpdate(onUpdateCallback);
        isPlaying = false;
    }

    public void Stop()
    {
        KillHideTween();
        finger?.Release();
        Held(KillAll);
        isPlaying = false;
    }

    public void Complete()
    {
        KillHideTween();
        finger?.Release();
        TutorialPrimitiveBase.StartCallbacks(OnCompleteCallbacks);
        isPlaying = false;
    }

    public FingerTutorial SetLoops(int loops)
    {
        this.loops = loops;
        return this;
    }

    public FingerTutorial OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        OnCompleteCallbacks.Add(callback);
        return this;
    }

    public FingerTutorial OnUpdate(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        foreach (var primitive in primitiveList)
            primitive.OnUpdate(callback);
        onUpdateCallback = callback;
        return this;
    }

    /// <summary>Accepted for symmetry with the gestures; a tutorial has no steps of its own to report.</summary>
    public FingerTutorial OnStepComplete(Action callback) => this;

    private void AddLoop()
    {
        loops--;
        if (loops >= 1 && firstPrimitive is not null)
        {
            PlayNext(firstPrimitive);
            return;
        }

        KillActive();
        Complete();
    }

    private void PlayNext(TutorialPrimitiveBase primitive)
    {
        activePrimitive = primitive;
        primitive.Play();
    }

    private Action Chained(Action advance) => () =>
    {
        if (!holdChain)
            advance();
    };

    private void Held(Action action)
    {
        var held = holdChain;
        holdChain = true;
        try
        {
            action();
        }
        finally
        {
            holdChain = held;
        }
    }

    private void KillActive() => activePrimitive?.Kill();

    private void ReplayActive() => activePrimitive?.Play();

    private void KillAll()
    {
        foreach (var primitive in primitiveList)
            primitive.Kill();
    }

    private void KillHideTween()
    {
        if (hideFingerTween.IsActive)
            hideFingerTween.Kill();
        hideFingerTween = default;
    }
}
