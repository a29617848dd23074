/*
 * Builds a wired scroll list for the widget tests: a masked viewport, a content strip that holds
 * the buttons, and a bar whose handle fills it through its anchors. Build makes each level through
 * Rect, parent before child, then gives content and bar to the ScrollView. It returns the viewport
 * and passes the view out, and the tests step the host before they read the list's state.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A vertical scroll list of buttons 70 units high in a 300 × 200 masked viewport, with an auto-hiding scroll bar.</summary>
internal static class ScrollFixture
{
    public static RectTransform Build(Transform parent, int items, out ScrollView scroll)
    {
        var view = Rect("RectView", parent, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 200f), new Vector2(0.5f, 1f));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask>();
        scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        // The anchors span the viewport's width, so a size of 0 in X means equally wide. The pivot
        // on the top edge makes a Y of 0 show the first row.
        var content = Rect("Content", view, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, items * 70f), new Vector2(0.5f, 1f));
        for (var i = 0; i < items; i++)
        {
            // Y points up, so rows hang at negative offsets: row 2 starts 140 units below the
            // content's top.
            var item = Rect("Item" + i, content, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -70f * i), new Vector2(0f, 70f), new Vector2(0.5f, 1f));
            item.SceneObject.AddComponent<Image>();
            item.SceneObject.AddComponent<Button>();
        }

        scroll.Content = content;
        var bar = Rect("Scroll", view, new Vector2(1f, 0f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(25f, 0f), new Vector2(1f, 0.5f));
        bar.SceneObject.AddComponent<Image>();
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>();
        var handle = Rect("Handle", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        handle.SceneObject.AddComponent<Image>();
        scrollbar.HandleRect = handle;
        scrollbar.Direction = SliderDirection.BottomToTop;
        scroll.VerticalScrollbar = scrollbar;
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        return view;
    }

    /// <summary>
    /// A null pivot means the centre.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 min, Vector2 max, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
