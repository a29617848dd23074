using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

/// <summary>Slides a UI rectangle out and, with the timer on, back to its resting place after a while.</summary>
public sealed class MoveRectWithTimer : Component
{
    public RectTransform? _rect;

    /// <summary>The resting anchored position (x and y).</summary>
    public Vector3 _defaultPosition;

    /// <summary>The moved-out anchored position (x and y).</summary>
    public Vector3 _moveToPosition;

    /// <summary>Seconds of each way.</summary>
    public float _moveTime;

    /// <summary>Come back by itself after <see cref="_timerCooldown"/>.</summary>
    public bool _isTimer;

    public float _timerCooldown;

    /// <summary>Raised when the way back starts.</summary>
    public SceneEvent _OnTimer = new();

    /// <summary>Raised when the way back ends.</summary>
    public SceneEvent _OnTimerEnd = new();

    [NonSerialized]
    private Action? onMovedOut;

    [NonSerialized]
    private Action? onBack;

    private RectTransform Rect => _rect ??= Transform as RectTransform
        ?? throw new InvalidOperationException("MoveRectWithTimer | _rect == null and " + Name + " has no rect transform");

    public void StartMove() =>
        Rect.TweenAnchoredPosition(new Vector2(_moveToPosition.X, _moveToPosition.Y), _moveTime)
            .SetEase(Easing.Linear)
            .OnComplete(onMovedOut ??= MovedOut);

    public void TurnOffTimer()
    {
        CancelCalls(nameof(MoveToDefault));
        Tweening.Kill(Rect);
    }

    public void ResetThis()
    {
        TurnOffTimer();
        Rect.TweenAnchoredPosition(new Vector2(_defaultPosition.X, _defaultPosition.Y), 0f);
    }

    public void MoveToDefault()
    {
        _OnTimer.Invoke();
        Rect.TweenAnchoredPosition(new Vector2(_defaultPosition.X, _defaultPosition.Y), _moveTime)
            .SetEase(Easing.Linear)
            .OnComplete(onBack ??= _OnTimerEnd.Invoke);
    }

    /// <summary>Authoring: the rectangle's local position now becomes the resting place.</summary>
    public void AddDefaultRectPosition() => _defaultPosition = Rect.LocalPosition;

    /// <summary>Authoring: the rectangle's local position now becomes the moved-out place.</summary>
    public void AddTargetRectPosition() => _moveToPosition = Rect.LocalPosition;

    protected override void OnCreate() => ResetThis();

    private void MovedOut()
    {
        if (_isTimer)
            CallLater(nameof(MoveToDefault), _timerCooldown);
    }
}
