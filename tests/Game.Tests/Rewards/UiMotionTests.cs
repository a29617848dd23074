/*
 * Exercises UI parts that move or resize over time: the auto-scrolling carousel, the aspect-ratio
 * stretch, the scroll view controller and the timed slide. Each test builds its rects by hand,
 * mostly through Rect, and sets the component up on an inactive object so that it starts with its
 * fields ready. Carousel tests share the scrolled list, which collects the item index of every
 * report. Screen size and time scale are static, so tests that change them rely on their being put
 * back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Scripts.Tovel;
using Game.Tests.Support;
using UI;

namespace Game.Tests.Rewards;

public class UiMotionTests : GameTest
{
    private readonly List<int> scrolled = [];

    /// <summary>
    /// The stretch tests change the static screen size; the defaults are restored here so that
    /// later tests do not inherit 1024 by 768.
    /// </summary>
    public override void Dispose()
    {
        AppInfo.ScreenWidth = AppInfo.DefaultScreenWidth;
        AppInfo.ScreenHeight = AppInfo.DefaultScreenHeight;
        base.Dispose();
    }

    private static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        // SetParent with false keeps the local values instead of the world placement.
        if (parent != null)
            rect.SetParent(parent, false);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A 100-wide view on a row of 100-wide items; the content is as wide as the items it will hold.</summary>
    private AutoScroll Carousel(int items, bool oneWay = false, bool showMultiple = false, float interval = 2f)
    {
        var view = Rect("Carousel", null, new Vector2(100f, 100f));
        view.SceneObject.SetActive(false);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // A one-way carousel appends copies: all items with showMultiple, otherwise one. Four
        // items with showMultiple need (4 + 4) * 100 = 800 of width, while a two-way carousel
        // needs none extra.
        var copies = oneWay ? (showMultiple ? items : 1) : 0;
        var content = Rect("Content", view, new Vector2(100f * (items + copies), 100f));
        // Pivot and anchors at the left edge line the content's start up with the view's start, so
        // the first item is the one in view at position 0.
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        for (var i = 0; i < items; i++)
            Rect("Item" + i, content, new Vector2(100f, 100f));
        scroll.Content = content;
        var auto = view.SceneObject.AddComponent<AutoScroll>();
        auto.interval = interval;
        auto.oneWay = oneWay;
        auto.showMultiple = showMultiple;
        // The listener is added before activation so that the first report, for item 0, is not
        // missed.
        auto.onScroll.AddListener(scrolled.Add);
        view.SceneObject.SetActive(true);
        return auto;
    }

    [Fact]
    public void A_carousel_of_three_visits_every_item_in_turn_on_real_time_and_starts_again_when_enabled()
    {
        var auto = Carousel(3);
        var positions = new List<float>();
        // At half speed a scaled wait would take 4 s; the steps still come every 2 s.
        Engine.Time.GameTime.Scale = 0.5f;
        for (var step = 0; step < 5; step++)
        {
            // Reads the position late in each 2 s interval, when the scroll has come to rest, then
            // uses up the interval. Three items leave 300 - 100 = 200 to scroll, so they rest at
            // 0, 0.5 and 1.
            Host.StepSeconds(1.95f);
            positions.Add(auto.scrollRect!.HorizontalNormalizedPosition);
            Host.StepSeconds(0.05f);
        }

        Assert.Equal([0, 1, 2, 0, 1], scrolled);
        Assert.Equal([0f, 0.5f, 1f, 0f, 0.5f], positions.Select(p => MathF.Round(p, 2)));
        Assert.Equal(3, auto.itemAmount);

        auto.Enabled = false;
        // Two more reports would fall within 5 s, so a count still at 5 shows that disabling stops
        // the carousel. Enabling it then reports item 0 within one step.
        Host.StepSeconds(5f);
        Assert.Equal(5, scrolled.Count);
        auto.Enabled = true;
        Host.Step();
        Assert.Equal(0, scrolled[^1]);
        Engine.Time.GameTime.Scale = 1f;
    }

    [Fact]
    public void One_way_with_every_item_copied_ends_with_the_copies_in_order_and_runs_on_to_the_first_copy()
    {
        var auto = Carousel(4, oneWay: true, showMultiple: true, interval: 1.5f);
        var content = auto.scrollRect!.Content!;

        Assert.Equal(8, content.ChildCount);
        for (var i = 0; i < 4; i++)
            Assert.StartsWith("Item" + i, content.GetChild(4 + i).SceneObject.Name);

        // Reports come at 0, 1.5, 3, 4.5 and 6 s. The further 1.1 s lets the run to the first copy
        // finish and the content jump back to 0, and ends at 7.1 s, before the report due at 7.5
        // s.
        Host.StepSeconds(1.5f * 4 + 1.1f);
        Assert.Equal([0, 1, 2, 3, 0], scrolled);
        Assert.Equal(0f, auto.scrollRect.HorizontalNormalizedPosition, 3);
        Host.StepSeconds(1.5f);
        Assert.Equal(1, scrolled[^1]);
    }

    [Fact]
    public void A_carousel_with_one_item_stays_at_the_start()
    {
        var auto = Carousel(1, interval: 0.5f);

        Host.StepSeconds(3f);

        // The content is as wide as the view, so there is no distance to scroll. Reports for item
        // 0 go on regardless, about six in 3 s.
        Assert.All(scrolled, item => Assert.Equal(0, item));
        Assert.True(scrolled.Count >= 5);
        Assert.Equal(0f, auto.scrollRect!.HorizontalNormalizedPosition);
        Assert.DoesNotContain(Problems, e => true);
    }

    [Fact]
    public void Stretching_for_a_four_by_three_screen_scales_widths_and_holds_both_axes_within_the_limits()
    {
        AppInfo.ScreenWidth = 1024;
        AppInfo.ScreenHeight = 768;
        var obj = new SceneObject("Stretch");
        obj.SetActive(false);
        var stretch = obj.AddComponent<AutoAspectRatio>();
        var wide = new SceneObject("Wide").Transform;
        var both = new SceneObject("Both").Transform;
        stretch.transformsToResize = [wide];
        stretch.transformsToResizeXY = [both];
        // Only X gets a real lower limit. The multiplier 0.77 is raised to 0.9 on that axis, while
        // Y, with a limit of 0, keeps 0.77.
        stretch.minXYSize = new Vector2(0.9f, 0f);
        obj.SetActive(true);

        Host.Step();

        Assert.Equal(0.77f, stretch.GetScaleMultiplier(), 2);
        Assert.Equal(new Vector3(0.77f, 1f, 1f), Round(wide.LocalScale));
        Assert.Equal(new Vector3(0.9f, 0.77f, 1f), Round(both.LocalScale));
    }

    [Fact]
    public void Without_width_transforms_nothing_is_stretched()
    {
        AppInfo.ScreenWidth = 1024;
        AppInfo.ScreenHeight = 768;
        var obj = new SceneObject("Stretch");
        obj.SetActive(false);
        var both = new SceneObject("Both").Transform;
        // Only the two-axis list is filled. With no width transforms given, the stretch leaves
        // these alone too.
        obj.AddComponent<AutoAspectRatio>().transformsToResizeXY = [both];
        obj.SetActive(true);

        Host.Step();

        Assert.Equal(Vector3.One, both.LocalScale);
    }

    [Fact]
    public void A_scroll_view_controller_copies_each_template_in_order_and_moves_the_content_offset()
    {
        var root = Rect("List", null, new Vector2(500f, 100f));
        root.SceneObject.SetActive(false);
        var scroll = root.SceneObject.AddComponent<ScrollView>();
        var content = Rect("Content", root, new Vector2(500f, 100f));
        var group = Rect("Group", content, new Vector2(500f, 100f));
        group.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10f;
        var templates = new SceneObject("Templates");
        // The templates' parent is inactive, so the originals stay out of sight and only the
        // copies under the group count.
        templates.SetActive(false);
        var first = Rect("Red", templates.Transform, new Vector2(90f, 90f));
        var second = Rect("Blue", templates.Transform, new Vector2(90f, 90f));
        var holder = root.SceneObject.AddComponent<TemplatesGroup>();
        holder.templates = [first.SceneObject, second.SceneObject];
        var controller = root.SceneObject.AddComponent<ScrollViewController>();
        controller.horizontal = false;
        controller.scrollRect = scroll;
        controller.contentPanel = content;
        controller.layoutGroup = group;
        controller.itemTemplate = first.SceneObject;
        controller.templatesGroup = holder;
        root.SceneObject.SetActive(true);

        Host.Step();

        // Copies get "(Clone)" in their names, which is removed to compare their order with the
        // templates.
        Assert.Equal(["Red", "Blue"], controller.Items.Select(i => i.Name.Replace("(Clone)", string.Empty).Trim()));
        Assert.All(controller.Items, item => Assert.Same(group, item.Transform.Parent));
        // Setting horizontal to false on the controller turns the scroll view to vertical only.
        Assert.True(scroll.Vertical);
        Assert.False(scroll.Horizontal);
        // The lower offset went to what the two items leave of the group's height (100 - 2 * 100), which
        // grew the content by 50 downwards; then the content was put back at its anchor.
        Assert.Equal(150f, content.Rect.Height, 3);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void A_timed_slide_comes_back_after_its_cooldown_and_tells_both_ends_of_the_way_back()
    {
        var rect = Rect("Hint", null, new Vector2(50f, 50f));
        rect.SceneObject.SetActive(false);
        var slide = rect.SceneObject.AddComponent<MoveRectWithTimer>();
        slide._defaultPosition = new Vector3(0f, 0f, 0f);
        slide._moveToPosition = new Vector3(300f, 0f, 0f);
        slide._moveTime = 0.5f;
        slide._isTimer = true;
        slide._timerCooldown = 1f;
        var told = new List<string>();
        slide._OnTimer.AddListener(() => told.Add("back starts"));
        slide._OnTimerEnd.AddListener(() => told.Add("back ends"));
        // A start place away from the default shows that the first step moves the rect to
        // _defaultPosition.
        rect.AnchoredPosition = new Vector2(-80f, 0f);
        rect.SceneObject.SetActive(true);
        Host.Step();
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        // The slide out takes 0.5 s, the cooldown lasts until 1.5 s, and the way back ends at 2 s.
        // The checks at 0.55, 1.55 and 2.1 s each fall just after one of these points, so the
        // middle one sees only the start of the return.
        slide.StartMove();
        Host.StepSeconds(0.55f);
        Assert.Equal(new Vector2(300f, 0f), rect.AnchoredPosition);
        Host.StepSeconds(1f);
        Assert.Equal(["back starts"], told);
        Host.StepSeconds(0.55f);

        Assert.Equal(["back starts", "back ends"], told);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
