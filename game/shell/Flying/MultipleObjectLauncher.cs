using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Morvek.Nodes;
using Vorn;

/// <summary>
/// Streams objects one after another from a start point to an end point for a fixed time, taking them from a
/// small pool made when it is created; a launch finding every object in flight is skipped. The step completes
/// after that time, whatever is still flying.
/// </summary>
public sealed class MultipleObjectLauncher : Component, INode
{
    public Transform? launchTemplate;
    public Transform? startPoint;
    public Transform? endPoint;

    /// <summary>Parent of the copies; this object when unset.</summary>
    public Transform? poolHolder;

    public int countObjects;
    public float timeEachObjectMove;

    /// <summary>Seconds between launches.</summary>
    public float timeNext;

    /// <summary>Seconds of launching, and the step's duration.</summary>
    public float timeMax;

    [NonSerialized]
    public List<Transform> pool = [];

    [NonSerialized]
    public Routine? current;

    [NonSerialized]
    private Action? complete;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public float GetTimeEachObjectMove => timeEachObjectMove;

    public float GetTime => timeMax;

    public void StartNode()
    {
        current = StartRoutine(Launching());
        DelayedCallHandler.DelayedCall(complete ??= Complete, timeMax, undestroyable: true);
    }

    public void EndNode()
    {
        StopRoutine(current);
        foreach (var item in pool)
        {
            if (item == null)
                continue;
            Tweening.Kill(item);
            item.SceneObject.SetActive(false);
        }
    }

    public Transform? GetFromPool()
    {
        foreach (var item in pool)
        {
            if (item != null && !item.SceneObject.ActiveSelf)
                return item;
        }

        return null;
    }

    protected override void OnCreate()
    {
        if (launchTemplate == null)
            throw new InvalidOperationException("MultipleObjectLauncher.OnCreate | launchTemplate == null | " + Name);
        var holder = poolHolder != null ? poolHolder : Transform;
        pool = new List<Transform>(countObjects);
        for (var i = 0; i < countObjects; i++)
        {
            var copy = Instantiate(launchTemplate, holder);
            copy.SceneObject.SetActive(false);
            pool.Add(copy);
        }
    }

    private IEnumerator Launching()
    {
        var wait = new WaitSeconds(timeNext);
        for (var t = 0f; t < timeMax; t += timeNext)
        {
            var item = GetFromPool();
            if (item != null && startPoint != null && endPoint != null)
            {
                item.Position = startPoint.Position;
                item.SceneObject.SetActive(true);
                var flying = item.SceneObject;
                item.TweenPosition(endPoint.Position, timeEachObjectMove).OnComplete(() => flying.SetActive(false));
            }

            yield return wait;
        }
    }

    /// <summary>The call outlives the scene; a launcher gone meanwhile has nobody left to tell.</summary>
    private void Complete()
    {
        if (IsAlive(this))
            OnNodeCompleted?.Invoke();
    }
}
