using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Morvek.Nodes;
using Vorn.Audio;

/// <summary>
/// A burst of items: they scatter around a point one after another, then sweep along a curve into the target,
/// shrinking as they go. The step completes when the last item has arrived. The items are copies of a template
/// made when the launcher is created; a burst always has at least one.
/// </summary>
public sealed class CircleRandomSpawnFlyToTarget : Component, INode
{
    /// <summary>When set, every item starts there.</summary>
    public Transform? _spawnPosition;

    /// <summary>Required to launch.</summary>
    public Transform? _targetPosition;

    public SceneObject? flyingTemplate;

    /// <summary>Parent of the copies; this object when unset.</summary>
    public Transform? poolHolder;

    public int _maxItemsNumber = 10;
    public bool _isRandom;
    public float _delayBetweenItems = 0.1f;
    public float _pathDuration = 1f;
    public float _dropDuration = 0.3f;
    public float _dropRadius = 1f;
    public float _mEndScale = 0.5f;

    /// <summary>Volume of the item sounds.</summary>
    public float soundOverride = 0.5f;

    /// <summary>The way points of the flight.</summary>
    public List<Transform?> path = [];

    [NonSerialized]
    public List<SceneObject> pool = [];

    /// <summary>The way points' world positions taken at creation, then the end point.</summary>
    [NonSerialized]
    public List<Vector3> listPath = [];

    [NonSerialized]
    private Action? drop;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    /// <summary>As the launcher has always reported it: the drop time multiplies the delay, it does not add to it.</summary>
    public float GetMaxTime => _dropDuration * _delayBetweenItems + _pathDuration;

    public float GetDropTime => _dropDuration * _delayBetweenItems;

    public void CreatePool()
    {
        var count = _isRandom ? GameRandom.Range(_maxItemsNumber / 2, _maxItemsNumber) : _maxItemsNumber;
        count = Math.Max(1, count);
        foreach (var old in pool)
            Destroy(old);
        pool = new List<SceneObject>(count);
        if (flyingTemplate == null)
        {
            Log.Warning("CircleRandomSpawnFlyToTarget.CreatePool | flyingTemplate == null | " + Name + " launches nothing");
            return;
        }

        var holder = poolHolder != null ? poolHolder : Transform;
        for (var i = 0; i < count; i++)
        {
            var copy = Instantiate(flyingTemplate, holder);
            copy.SetActive(false);
            pool.Add(copy);
        }
    }

    public void SetMaxCountItems(int count, bool isRandom)
    {
        _maxItemsNumber = count;
        _isRandom = isRandom;
        CreatePool();
    }

    public void SetTarget(RectTransform target)
    {
        _targetPosition = target;
        if (listPath.Count > 0)
            listPath[^1] = target.Position;
        else
            listPath.Add(target.Position);
    }

    public void StartNode() => ActivateAnimation(Target(nameof(StartNode)).LocalPosition);

    public void EndNode()
    {
        AudioController.Release(StreamGroup.FX);
        foreach (var item in pool)
        {
            if (item != null)
                Tweening.Kill(item.Transform);
        }
    }

    public void Drop() => AudioController.PlaySound("CoinDrop_1", StreamGroup.FX, soundOverride, false);

    public void End(SceneObject item)
    {
        AudioController.PlaySound("CoinDrop_3", StreamGroup.FX, soundOverride, false);
        item.SetActive(false);
        Tweening.Kill(item.Transform);
    }

    /// <summary>Launches the whole pool towards the end point, given in the local space of the target's parent.</summary>
    public void ActivateAnimation(Vector3 endPoint)
    {
        if (pool.Count == 0)
        {
            OnNodeCompleted?.Invoke();
            return;
        }

        var parent = Target(nameof(ActivateAnimation)).Parent;
        if (listPath.Count == 0)
            listPath.Add(endPoint);
        listPath[^1] = endPoint;
        drop ??= Drop;
        for (var i = 0; i < pool.Count; i++)
            Launch(pool[i], i, parent, i == pool.Count - 1);
    }

    protected override void OnCreate()
    {
        listPath = new List<Vector3>(path.Count + 1);
        foreach (var point in path)
        {
            if (point != null)
                listPath.Add(point.Position);
        }

        listPath.Add(_targetPosition != null ? _targetPosition.Position : Vector3.Zero);
        CreatePool();
    }

    private void Launch(SceneObject item, int index, Transform? parent, bool last)
    {
        var transform = item.Transform;
        Tweening.Kill(transform);
        if (_spawnPosition != null)
            transform.Position = _spawnPosition.Position;
        var scatter = GameRandom.InsideUnitCircle * _dropRadius;
        var dropPoint = transform.Position + new Vector3(scatter, 0f);
        transform.SetParent(parent, true);
        item.SetActive(true);

        var leave = index * _delayBetweenItems;
        Tweening.Sequence()
            .Insert(leave, transform.TweenPosition(dropPoint, _dropDuration))
            .InsertCallback(leave + _dropDuration, drop!)
            .Insert(leave + _dropDuration, transform.TweenLocalPath(listPath, _pathDuration, PathCurve.CatmullRom, PathOrientation.Ignore, 10).SetEase(Easing.InSine))
            .Join(transform.TweenScale(_mEndScale, _pathDuration))
            .OnComplete(() => Arrived(item, last));
    }

    private void Arrived(SceneObject item, bool last)
    {
        End(item);
        if (last)
            OnNodeCompleted?.Invoke();
    }

    private Transform Target(string method) =>
        _targetPosition != null ? _targetPosition : throw new InvalidOperationException("CircleRandomSpawnFlyToTarget." + method + " | _targetPosition == null | " + Name);
}
