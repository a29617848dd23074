using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

namespace Morvek;

/// <summary>
/// A UI rectangle with one hidden position and a list of shown positions, moved by tweens of its anchored
/// position. It reports its state and raises <see cref="OnCompleteMove"/> when a move completes; a move that is
/// killed (a new hide or path move, or disabling) never raises it.
/// </summary>
public sealed class RectMover : Component
{
    public enum RectMoverState
    {
        Hide = 0,
        Showing = 1,
        Show = 2,
        Hiding = 3,
    }

    /// <summary>The rectangle moved; the one on this object when unset.</summary>
    public RectTransform? _rect;

    public float _timeShow = 0.8f;
    public float _timeHide = 0.2f;
    public Easing _easeShow = Easing.Linear;
    public Easing _easeHide = Easing.Linear;
    public bool _isHideAtStart;
    public bool _isShowAfterStart;
    public bool _isNeverHide;

    /// <summary>The hidden anchored position (x and y).</summary>
    public Vector3 _posHide;

    /// <summary>The shown anchored positions by index (x and y); local positions for <see cref="PathMove"/>.</summary>
    public List<Vector3>? _listTargets;

    /// <summary>The target of the parameterless <see cref="SetPosition()"/>.</summary>
    public int _index;

    [NonSerialized]
    private RectMoverState currentState = RectMoverState.Hide;

    [NonSerialized]
    private Action? onShown;

    [NonSerialized]
    private Action? onHidden;

    [field: NonSerialized]
    public event Action? OnCompleteMove;

    public RectMoverState GetCurrentState => currentState;

    public float GetTimeShow => _timeShow;

    public float GetTimeHide => _timeHide;

    public float GetTimePathMove => _timeShow * (_listTargets?.Count ?? 0);

    private RectTransform Rect => _rect ??= Transform as RectTransform
        ?? throw new InvalidOperationException("RectMover | _rect == null and " + Name + " has no rect transform");

    /// <summary>Shows at the target; running tweens go on, so a show during a hide ends where the later one ends.</summary>
    public void Move(int index = 0, bool isHideTime = false)
    {
        currentState = RectMoverState.Showing;
        var target = Target(index, nameof(Move));
        Rect.TweenAnchoredPosition(new Vector2(target.X, target.Y), isHideTime ? _timeHide : _timeShow)
            .SetEase(_easeShow)
            .OnComplete(onShown ??= Shown);
    }

    public void Hide()
    {
        if (_isNeverHide)
            return;
        currentState = RectMoverState.Hiding;
        TweenToHidden();
    }

    /// <summary>Hides even a never-hide mover, without passing through <see cref="RectMoverState.Hiding"/>; the wait lasts the hide.</summary>
    public WaitSeconds HideWait()
    {
        TweenToHidden();
        return new WaitSeconds(_timeHide);
    }

    /// <summary>Straight through every target in order, the targets read as local positions.</summary>
    public void PathMove()
    {
        var rect = Rect;
        Tweening.Kill(rect);
        var targets = _listTargets ?? [];
        if (targets.Count == 0)
            throw new InvalidOperationException("RectMover.PathMove | _listTargets is empty | " + Name);
        rect.TweenLocalPath(targets, GetTimePathMove, PathCurve.Linear, PathOrientation.Ignore, 10)
            .SetEase(_easeShow)
            .OnComplete(onShown ??= Shown);
    }

    public void SetPosition(int index)
    {
        var target = Target(index, nameof(SetPosition));
        Rect.AnchoredPosition = new Vector2(target.X, target.Y);
        currentState = RectMoverState.Show;
    }

    public void SetPosition() => SetPosition(_index);

    public void SetHidePosition()
    {
        Rect.AnchoredPosition = new Vector2(_posHide.X, _posHide.Y);
        currentState = RectMoverState.Hide;
    }

    /// <summary>Authoring: appends where the rectangle is now to the targets.</summary>
    public void AddPosition()
    {
        var position = Rect.AnchoredPosition;
        _listTargets ??= [];
        _listTargets.Add(new Vector3(position, 0f));
    }

    /// <summary>Authoring: stores where the rectangle is now as the hidden position.</summary>
    public void AddHidePosition() => _posHide = new Vector3(Rect.AnchoredPosition, 0f);

    protected override void OnStart()
    {
        var rect = Rect;
        if (_isHideAtStart)
            rect.TweenAnchoredPosition(new Vector2(_posHide.X, _posHide.Y), 0f);
        if (_isShowAfterStart && _listTargets is { Count: > 0 })
        {
            Tweening.Complete(rect);
            Move(0, false);
        }
    }

    protected override void OnDisable()
    {
        if (_rect != null)
            Tweening.Kill(_rect);
    }

    private void TweenToHidden()
    {
        var rect = Rect;
        Tweening.Kill(rect);
        rect.TweenAnchoredPosition(new Vector2(_posHide.X, _posHide.Y), _timeHide)
            .SetEase(_easeHide)
            .OnComplete(onHidden ??= Hidden);
    }

    private Vector3 Target(int index, string method)
    {
        var count = _listTargets?.Count ?? 0;
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "RectMover." + method + " | index outside _listTargets | count = " + count);
        return _listTargets![index];
    }

    private void Shown()
    {
        currentState = RectMoverState.Show;
        OnCompleteMove?.Invoke();
    }

    private void Hidden()
    {
        currentState = RectMoverState.Hide;
        OnCompleteMove?.Invoke();
    }
}
