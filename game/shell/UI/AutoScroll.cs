using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

namespace UI;

/// <summary>
/// A carousel on a scroll view whose content is a horizontal row of items: while enabled it scrolls to the next
/// item every <see cref="interval"/> seconds of real time and raises <see cref="onScroll"/> with it. In one-way
/// mode the row carries copies at its end; the strip runs on to the copy of the first item, snaps back to the
/// start, which looks the same, and goes on with item 1, so it always moves forwards.
/// </summary>
public sealed class AutoScroll : Component
{
    /// <summary>Raised at each step with the item scrolled to.</summary>
    public SceneEvent<int> onScroll = new();

    /// <summary>Real seconds between steps.</summary>
    public float interval;

    public float animationDuration = 1f;

    public bool oneWay;

    /// <summary>In one-way mode copy every item, else only the first.</summary>
    public bool showMultiple;

    public bool resetOnEnable = true;

    public int currentItem;

    /// <summary>Items counted at creation, before any copy.</summary>
    [NonSerialized]
    public int itemAmount;

    [NonSerialized]
    public ScrollView? scrollRect;

    [NonSerialized]
    public Routine? autoScroll;

    [NonSerialized]
    private WaitRealSeconds? wait;

    [NonSerialized]
    private Action? backToStart;

    public void DuplicateFirstItem()
    {
        var content = Content(nameof(DuplicateFirstItem));
        if (itemAmount > 0)
            Instantiate(content.GetChild(0).SceneObject, content);
    }

    public void DuplicateAllItems()
    {
        var content = Content(nameof(DuplicateAllItems));
        for (var i = 0; i < itemAmount; i++)
            Instantiate(content.GetChild(i).SceneObject, content);
    }

    protected override void OnCreate()
    {
        scrollRect = GetComponent<ScrollView>()
            ?? throw new InvalidOperationException("AutoScroll.OnCreate | scrollRect == null | " + Name + " has no scroll view");
        scrollRect.HorizontalNormalizedPosition = 0f;
        itemAmount = Content(nameof(OnCreate)).ChildCount;
        if (!oneWay)
            return;
        if (showMultiple)
            DuplicateAllItems();
        else
            DuplicateFirstItem();
    }

    protected override void OnEnable()
    {
        if (resetOnEnable)
            currentItem = 0;
        autoScroll = StartRoutine(Steps());
    }

    protected override void OnDisable() => StopRoutine(autoScroll);

    private IEnumerator Steps()
    {
        wait = new WaitRealSeconds(interval);
        while (true)
        {
            Step();
            yield return wait;
        }
    }

    private void Step()
    {
        var scroll = scrollRect!;
        if (itemAmount <= 1)
        {
            currentItem = 0;
            scroll.TweenHorizontalNormalizedPosition(0f, animationDuration);
            onScroll.Invoke(0);
            return;
        }

        if (!oneWay)
        {
            scroll.TweenHorizontalNormalizedPosition(currentItem / (float)(itemAmount - 1), animationDuration);
            onScroll.Invoke(currentItem);
            currentItem = currentItem + 1 >= itemAmount ? 0 : currentItem + 1;
            return;
        }

        var tween = scroll.TweenHorizontalNormalizedPosition(OneWayPosition(currentItem), animationDuration);
        onScroll.Invoke(currentItem % itemAmount);
        if (currentItem == itemAmount)
        {
            tween.OnComplete(backToStart ??= BackToStart);
            currentItem = 1;
        }
        else
        {
            currentItem++;
        }
    }

    private void BackToStart() => scrollRect!.HorizontalNormalizedPosition = 0f;

    /// <summary>Where item i stands, as a share of how far the content can scroll (the view may show several items).</summary>
    private float OneWayPosition(int index)
    {
        var content = Content(nameof(OneWayPosition));
        var count = content.ChildCount;
        var view = scrollRect!.Viewport ?? (RectTransform)scrollRect.Transform;
        var room = content.Rect.Width - view.Rect.Width;
        if (room <= 0f || count == 0)
            return count > 1 ? index / (float)(count - 1) : 0f;
        return Math.Clamp(index * (content.Rect.Width / count) / room, 0f, 1f);
    }

    private RectTransform Content(string method) =>
        scrollRect?.Content ?? throw new InvalidOperationException("AutoScroll." + method + " | the scroll view has no content | " + Name);
}
