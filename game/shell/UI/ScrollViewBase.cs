/*
 * Holds a scroll view's items and sizes its content panel from their count. Init runs on creation
 * and caches the layout group's rect, its spacing and the template's size. ShowScrollView then has
 * the derived class fill the list, and ResizeContentPanel turns the count into an offset, throwing
 * if there are items but no cached rect.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Scripts.Tovel;

/// <summary>A scroll view filled with items made by the derived class, its content sized to them.</summary>
public abstract class ScrollViewBase : Component
{
    public bool horizontal = true;

    public ScrollView? scrollRect;

    /// <summary>The scroll content.</summary>
    public RectTransform? contentPanel;

    /// <summary>Carries the horizontal or vertical layout group; the items' parent.</summary>
    public Transform? layoutGroup;

    /// <summary>Its size is the item size.</summary>
    public SceneObject? itemTemplate;

    [NonSerialized]
    protected RectTransform? _layoutGroupRect;

    [NonSerialized]
    protected float _itemSpacing;

    [NonSerialized]
    protected float _itemSizeDelta;

    [NonSerialized]
    private List<SceneObject> items = [];

    public List<SceneObject> Items
    {
        get => items;
        set => items = value;
    }

    public Transform? LayoutGroup
    {
        get => layoutGroup;
        set => layoutGroup = value;
    }

    public ScrollView? ScrollRect
    {
        get => scrollRect;
        set => scrollRect = value;
    }

    public void Init()
    {
        var group = layoutGroup ?? throw Missing(nameof(Init), nameof(layoutGroup));
        _layoutGroupRect = group as RectTransform ?? throw Missing(nameof(Init), "the layout group's rect transform");
        // A group without a LinearLayoutGroup counts as having no gap between items.
        _itemSpacing = group.SceneObject.GetComponent<LinearLayoutGroup>()?.Spacing ?? 0f;
        _itemSizeDelta = itemTemplate?.Transform is RectTransform template ? template.SizeDelta.X : 0f;
        // The measurements are cached by now, so resizing works without a scroll view; only the
        // axis setup is skipped.
        if (scrollRect == null)
            return;
        scrollRect.Horizontal = horizontal;
        scrollRect.Vertical = !horizontal;
    }

    public abstract void InstantiateItems();

    public virtual void ShowScrollView()
    {
        // The items must be listed first, because the resize multiplies by their count.
        InstantiateItems();
        ResizeContentPanel();
    }

    /// <summary>Moves the content's lower-left offset by what the items leave of the layout group's length.</summary>
    public void ResizeContentPanel()
    {
        // An empty list leaves the content untouched and needs neither the panel nor Init.
        if (items.Count == 0)
            return;
        var content = contentPanel ?? throw Missing(nameof(ResizeContentPanel), nameof(contentPanel));
        var layout = _layoutGroupRect ?? throw Missing(nameof(ResizeContentPanel), "_layoutGroupRect (Init has not run)");
        var length = horizontal ? layout.Rect.Width : layout.Rect.Height;
        // One spacing is counted per item, the last included: length 500, spacing 10, size 90 and
        // 8 items give 500 - 100 * 8 = -300.
        var x = length - (_itemSpacing + _itemSizeDelta) * items.Count;
        content.OffsetMin = horizontal ? new Vector2(x, 0f) : new Vector2(0f, x);
        content.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnCreate() => Init();

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it after ?? throw.
    /// </summary>
    private InvalidOperationException Missing(string method, string what) =>
        new(GetType().Name + "." + method + " | " + what + " == null | " + Name);
}
