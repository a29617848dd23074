using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order:
/// <see cref="OnCreate"/> once, when the object is first active in the hierarchy (even if the component is disabled);
/// <see cref="OnEnable"/> each time the component becomes enabled on an active object;
/// <see cref="OnStart"/> once, before its first frame update;
/// <see cref="OnFixedStep"/> at each fixed step, <see cref="OnUpdate"/> every frame and <see cref="OnLateUpdate"/> after every frame's updates;
/// <see cref="OnDisable"/> when it stops being enabled and active, and <see cref="OnDestroy"/> when it is destroyed (only if it was created).
/// Recipes and template copies set all their fields before any of these runs.
/// </summary>
public abstract class Component : EngineObject
{
    internal readonly int[] slots = [-1, -1, -1, -1];
    internal SceneObject? owner;
    internal bool created;
    internal bool live;
    internal bool started;
    internal int runningRoutines;
    private bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component | not attached to a scene object | type = " + GetType().Name);

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? string.Empty;
        set
        {
            if (owner != null)
                owner.Name = value;
        }
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>Disabling stops the frame callbacks; routines started here keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (owner != null)
                Lifecycle.Sync(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => live;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Runs a routine on this component; it stops when the object is destroyed or deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) => RoutineRunner.Start(this, routine, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine started here with this enumerator as its body.</summary>
    public void StopRoutine(IEnumerator routine) => RoutineRunner.StopByBody(this, routine);

    /// <summary>Stops every routine started here under that name.</summary>
    public void StopRoutine(string name) => RoutineRunner.StopByName(this, name);

    public void StopAllRoutines() => RoutineRunner.StopAll(this);

    /// <summary>Calls a method of this component by name after a delay in scaled seconds.</summary>
    public void CallLater(string methodName, float delay) => NamedCalls.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls a method by name after a delay, then again every <paramref name="rate"/> seconds.</summary>
    public void CallRepeating(string methodName, float delay, float rate)
    {
        if (rate <= 0f)
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "CallRepeating | rate <= 0 | rate = " + rate);
        NamedCalls.Schedule(this, methodName, delay, rate);
    }

    /// <summary>Cancels pending calls of that method, or of every method when the name is null.</summary>
    public void CancelCalls(string? methodName = null) => NamedCalls.Cancel(this, methodName);

    public bool IsCallPending(string methodName) => NamedCalls.IsPending(this, methodName);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppFocus(bool focused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }
}
