using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Vorn;

namespace OutfitChanger;

/// <summary>
/// Lets the item list drift on its own, so a child sees there is more: it scrolls to the top when the panel has slid
/// in, waits, then creeps on without end. A drag stops it; it starts again a while after the drag ends.
/// </summary>
public sealed class ScrollDownInTime : Component, IBeginDragHandler, IEndDragHandler
{
    public enum Side
    {
        Up = 0,
        Down = 1,
    }

    public ScrollView? scroll;
    public Side side = Side.Up;
    public float distance = 1f;
    public float time = 0.5f;
    public float timeScrollTop = 0.5f;
    public float timeWaitAutoMove = 2f;

    [NonSerialized]
    public float minY;

    [NonSerialized]
    public float maxY;

    [NonSerialized]
    private Tween? autoMove;

    [NonSerialized]
    private Engine.Routines.Routine? restart;

    [NonSerialized]
    private Action? startAutoMove;

    [NonSerialized]
    private Action? stopAndWait;

    public bool IsAutoMoving => autoMove is { IsActive: true };

    public bool IsWaiting => restart is not null;

    public void StartMove()
    {
        UpdateValues();
        if (scroll == null)
            return;
        scroll.TweenVerticalNormalizedPosition(1f, timeScrollTop).SetEase(Easing.Linear).OnComplete(stopAndWait ??= StopAndWait);
    }

    public void StopAndWait()
    {
        Stop();
        restart = DelayedCallHandler.DelayedCall(startAutoMove ??= StartAutoMove, timeWaitAutoMove);
    }

    public void StartAutoMove()
    {
        restart = null;
        var content = Content;
        if (content is null)
            return;
        var step = distance * GetDirection();
        autoMove = content.TweenLocalPositionY(content.LocalPosition.Y + step, time).SetEase(Easing.Linear).SetLoops(-1, LoopMode.Incremental);
    }

    public void Stop()
    {
        if (autoMove is { IsActive: true } running)
            running.Kill();
        autoMove = null;
        if (restart is not null)
            DelayedCallHandler.StopDelayedCall(restart);
        restart = null;
    }

    public void UpdateValues()
    {
        if (Content is not { } content)
            return;
        minY = content.Rect.YMin;
        maxY = content.Rect.YMax;
    }

    /// <summary>Up moves the content up, bringing the lower items into view.</summary>
    public float GetDirection() => side == Side.Down ? -1f : 1f;

    public void OnBeginDrag(PointerEventData eventData) => Stop();

    public void OnEndDrag(PointerEventData eventData) => StopAndWait();

    protected override void OnDisable()
    {
        Stop();
        if (Content is { } content)
            Tweening.Kill(content);
    }

    private RectTransform? Content => scroll != null ? scroll.Content : null;
}
