/*
 * Builds canvases, panels, texts, buttons, toggles, scroll views and input fields through
 * CanvasConstructor on a started Host and checks the resulting objects, anchors, colours and
 * callbacks. The constructor fixes the static screen size and puts the font into the test's
 * content folder before it starts the Host; Dispose puts the screen size back. Tests that click
 * step the Host once after building, then find the point with CentreOf and send it through Click,
 * which takes two more frames. AssertFlag holds the geometry of a toggle, so the same check serves
 * before and after a switch.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Text;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Canvases;

public class CanvasConstructorTests : FrameworkTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the size from before
    /// the constructor overwrites it. Dispose relies on that.
    /// </summary>
    private readonly int screenWidth = AppInfo.ScreenWidth;
    private readonly int screenHeight = AppInfo.ScreenHeight;

    public CanvasConstructorTests()
    {
        // AppInfo is static, so this size reaches beyond the test until Dispose restores it.
        AppInfo.ScreenWidth = 1280;
        AppInfo.ScreenHeight = 720;
        var fonts = Path.Combine(ContentFolder, "fonts");
        Directory.CreateDirectory(fonts);
        // The test works on its own copy, which lets one test delete the font without touching the
        // repository. File.Copy without an overwrite flag throws when the target exists, so the
        // content folder must not hold this font yet.
        File.Copy(Path.Combine(RepositoryRoot(), "content", "fonts", "Comfortaa-Regular.ttf"), Path.Combine(fonts, "Comfortaa-Regular.ttf"));
        Host.Start();
    }

    public override void Dispose()
    {
        // Without this the 1280 by 720 screen would stay in the static fields for whichever test
        // runs next in the process.
        AppInfo.ScreenWidth = screenWidth;
        AppInfo.ScreenHeight = screenHeight;
        base.Dispose();
    }

    [Fact]
    public void Canvases_made_one_after_another_share_the_one_event_system()
    {
        var first = CanvasConstructor.CreateCanvas("First", CanvasRenderMode.ScreenOverlay, 3);
        // Read right after the first canvas, so the later check can tell the surviving system from
        // a replacement: a count of one alone would also pass if the old one had been swapped out.
        var system = EventSystem.Current;
        CanvasConstructor.CreateCanvas("Second", CanvasRenderMode.ScreenOverlay, out _);
        CanvasConstructor.CreateSimpleCanvas();
        // The property is read only for its effect: getting the service canvas is one more path on
        // which an event system could be made.
        _ = ServiceContainer.canvas;
        CanvasConstructor.CreateEventSystemIfNotExist();
        Host.Step();

        // Inactive objects are included so that a second system which was merely switched off
        // would still fail the test.
        var only = Assert.Single(EngineObject.FindAll<EventSystem>(includeInactive: true));
        Assert.Same(system, only);
        Assert.Equal("EventSystem", only.SceneObject.Name);
        // The event system sits on an object of its own, so it isn't tied to the first canvas.
        Assert.NotSame(first.SceneObject, only.SceneObject);
    }

    [Fact]
    public void A_canvas_scales_with_the_screen_by_expanding_and_takes_pointer_hits()
    {
        var rect = CanvasConstructor.CreateCanvas("Tools", CanvasRenderMode.ScreenCamera, 7);

        var canvas = rect.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal("Tools", rect.SceneObject.Name);
        // No parent means the canvas is a root object and not nested under the service canvas.
        Assert.Null(rect.Parent);
        Assert.Equal(CanvasRenderMode.ScreenCamera, canvas.RenderMode);
        Assert.Equal(7, canvas.SortingOrder);
        var scaler = rect.SceneObject.GetComponent<CanvasScaler>()!;
        Assert.Equal(CanvasScaleMode.ScaleWithScreenSize, scaler.ScaleMode);
        Assert.Equal(ScreenMatchMode.Expand, scaler.MatchMode);
        Assert.NotNull(rect.SceneObject.GetComponent<GraphicRayCaster>());
    }

    [Fact]
    public void The_simple_canvas_is_an_overlay_below_every_other_made_for_a_square_screen()
    {
        var rect = CanvasConstructor.CreateSimpleCanvas();

        var canvas = rect.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal("SimpleCanvas", rect.SceneObject.Name);
        Assert.Equal(CanvasRenderMode.ScreenOverlay, canvas.RenderMode);
        Assert.Equal(-500, canvas.SortingOrder);
        // The reference is square, 700 by 700, unlike the 1280 by 720 screen the constructor sets.
        Assert.Equal(new Vector2(700f, 700f), rect.SceneObject.GetComponent<CanvasScaler>()!.ReferenceResolution);
    }

    [Fact]
    public void A_container_without_a_canvas_of_its_own_covers_the_service_canvas()
    {
        // With only a name given, the constructor falls back on the service canvas as the parent.
        var built = new CanvasConstructor("DeveloperMenu");

        Assert.Same(ServiceContainer.canvas, built.baseTran.Parent);
        Assert.Same(built.baseObject.Transform, built.baseTran);
        Assert.Equal("DeveloperMenu", built.baseObject.Name);
        Assert.Equal(Vector2.Zero, built.baseTran.AnchorMin);
        Assert.Equal(Vector2.One, built.baseTran.AnchorMax);
        // With anchors at the parent's corners, the size delta is what gets added to the parent's
        // size. Zero therefore means an exact cover, which the size comparison below confirms.
        Assert.Equal(Vector2.Zero, built.baseTran.SizeDelta);
        Assert.Equal(ServiceContainer.canvas.Rect.Size, built.baseTran.Rect.Size);
    }

    [Fact]
    public void The_first_text_loads_the_font_and_later_texts_keep_it_when_its_file_is_gone()
    {
        var built = new CanvasConstructor("Panel", CanvasConstructor.CreateSimpleCanvas());
        // The font is loaded lazily: building a panel and a canvas leaves it null. The field is
        // static, so this line also depends on it being empty when the test begins.
        Assert.Null(CanvasConstructor.defaultFont);

        var first = CanvasConstructor.AddText("Hello", built.baseTran, 40f, 10f);
        // With the file gone before the button is built, its label can only get a font from the
        // one already kept in defaultFont.
        File.Delete(Path.Combine(ContentFolder, "fonts", "Comfortaa-Regular.ttf"));
        var button = CanvasConstructor.AddButton(built.baseTran, "Go", () => { });

        Assert.NotNull(CanvasConstructor.defaultFont);
        Assert.Same(CanvasConstructor.defaultFont, first.Font);
        Assert.Same(CanvasConstructor.defaultFont, button.SceneObject.GetComponentInChildren<Label>()!.Font);
        // A failed attempt to load the missing file again would show up here, even if the label
        // ended up with the right font.
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_text_row_sits_its_distance_below_the_parent_top_in_black_centred_and_fitted()
    {
        var built = new CanvasConstructor("Panel", CanvasConstructor.CreateSimpleCanvas());

        var text = CanvasConstructor.AddText("Sound", built.baseTran, 40f, 25f);

        var rect = text.RectTransform;
        Assert.Equal("Text", text.SceneObject.Name);
        Assert.Same(built.baseTran, rect.Parent);
        Assert.Equal("Sound", text.Text);
        // Both anchors lie on the parent's top edge and span its width. The width delta of 0 then
        // means full width, while the height is the plain 40 that was passed in.
        Assert.Equal(new Vector2(0f, 1f), rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(new Vector2(0.5f, 1f), rect.Pivot);
        // The distance is passed as a positive number and stored negated, because Y grows upwards:
        // 25 below the top becomes -25. The pivot on the top edge makes this the gap to the row's
        // upper side, not to its middle.
        Assert.Equal(new Vector2(0f, -25f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0f, 40f), rect.SizeDelta);
        Assert.Equal(Color.Black, text.Color);
        Assert.Equal(BoxAlignment.MiddleCenter, text.Alignment);
        Assert.True(text.ResizeTextForBestFit);
    }

    [Fact]
    public void A_button_runs_its_call_when_its_label_is_clicked()
    {
        var built = new CanvasConstructor("Panel", CanvasConstructor.CreateSimpleCanvas());
        var row = CanvasConstructor.AddHorizontal(built.baseTran, 100f, 0f);
        // A counter and not a flag, so that a click reported twice would be caught.
        var clicks = 0;
        var button = CanvasConstructor.AddButton(row, "Reload", () => clicks++);
        Host.Step();

        Click(CentreOf((RectTransform)button.Transform));

        Assert.Equal(1, clicks);
        Assert.Equal(CanvasConstructor.FaceColor, button.SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal("Reload", button.SceneObject.GetComponentInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toggle_shows_its_start_state_silently_and_reports_each_switch_with_the_flag_moved(bool isOn)
    {
        var built = new CanvasConstructor("Panel", CanvasConstructor.CreateSimpleCanvas());
        var row = CanvasConstructor.AddHorizontal(built.baseTran, 100f, 0f);
        // Collects the new state from each call, so both the number of calls and their values can
        // be checked.
        var heard = new List<bool>();
        var state = CanvasConstructor.AddToggle(row, "Music", isOn, (_, on) => heard.Add(on));
        Host.Step();

        // Setting the start state must not count as a switch: after building and one frame, the
        // callback has not run.
        Assert.Empty(heard);
        AssertFlag(state, isOn);
        Assert.Equal(isOn, state.toggle.IsOn);
        Assert.Same(state.background, state.toggle.TargetGraphic);
        Assert.Equal("Music", state.label.Text);

        Click(CentreOf((RectTransform)state.toggle.Transform));

        // One click gives exactly one call, and it carries the state after the switch: a toggle
        // that starts on reports false.
        Assert.Equal([!isOn], heard);
        AssertFlag(state, !isOn);
    }

    [Fact]
    public void A_scroll_view_scrolls_only_up_and_down_inside_itself_over_its_content()
    {
        var built = new CanvasConstructor("Panel", CanvasConstructor.CreateSimpleCanvas());

        var content = CanvasConstructor.AddRectView(built.baseTran, 900f, out var viewTran);

        var view = viewTran.SceneObject.GetComponent<ScrollView>()!;
        Assert.Equal("RectView", viewTran.SceneObject.Name);
        Assert.Equal("Content", content.SceneObject.Name);
        Assert.Same(viewTran, content.Parent);
        Assert.Same(content, view.Content);
        // The scroll view is its own viewport, so the mask and the backdrop image sit on the same
        // object as the ScrollView component.
        Assert.Same(viewTran, view.Viewport);
        Assert.True(view.Vertical);
        Assert.False(view.Horizontal);
        Assert.NotNull(viewTran.SceneObject.GetComponent<RectMask>());
        Assert.Equal(CanvasConstructor.BackdropColor, viewTran.SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(new Vector2(0.5f, 1f), viewTran.Pivot);
        // With the pivot on its top edge the content keeps that edge in place and extends
        // downwards when its height changes.
        Assert.Equal(new Vector2(0.5f, 1f), content.Pivot);
        Assert.Equal(new Vector2(0f, 1f), content.AnchorMin);
        Assert.Equal(Vector2.One, content.AnchorMax);
        // The content spans the view's width, with 0 added, and takes its height of 900 from the
        // argument alone.
        Assert.Equal(new Vector2(0f, 900f), content.SizeDelta);
    }

    [Fact]
    public void An_input_field_types_into_its_own_plain_text()
    {
        var built = new CanvasConstructor("Panel", CanvasConstructor.CreateSimpleCanvas());

        var field = CanvasConstructor.AddInputField(built.baseTran);

        var text = field.SceneObject.GetComponentInChildren<Label>()!;
        Assert.Same(text, field.TextComponent);
        // Rich text is off so that typed characters are shown as they are and not read as markup.
        Assert.False(text.SupportRichText);
        Assert.Equal(SelectionTransition.None, field.Transition);
        field.Text = "1234";
        Assert.Equal("1234", text.Text);
    }

    [Fact]
    public void A_container_needs_a_canvas_to_sit_on()
    {
        // The null-forgiving mark only quiets the compiler; null still reaches the constructor,
        // which has to refuse it at run time.
        var error = Assert.Throws<ArgumentNullException>(() => new CanvasConstructor("Panel", null!));

        Assert.Contains("CanvasConstructor", error.Message);
    }

    /// <summary>
    /// Checks where the coloured flag lies. Switched on, it covers the left half of its parent, X
    /// from 0 to 0.5; switched off, the right half, X from 0.5 to 1. In both cases it has the full
    /// height, and the colour changes with the side.
    /// </summary>
    private static void AssertFlag(CanvasConstructor.ChangeToggle state, bool on)
    {
        var flag = state.background.RectTransform;
        Assert.Equal(on ? Vector2.Zero : new Vector2(0.5f, 0f), flag.AnchorMin);
        Assert.Equal(on ? new Vector2(0.5f, 1f) : Vector2.One, flag.AnchorMax);
        Assert.Equal(on ? CanvasConstructor.FlagOnColor : CanvasConstructor.FlagOffColor, state.background.Color);
    }

    /// <summary>
    /// Gives the screen point at the middle of a rect. The canvases are updated first, since a rect
    /// read before its layout is brought up to date could give a stale point and the click would
    /// miss.
    /// </summary>
    private static Vector2 CentreOf(RectTransform rect)
    {
        Canvas.ForceUpdateCanvases();
        return rect.LocalToScreen(rect.Rect.Center);
    }

    /// <summary>
    /// Presses and releases at one point with a frame after each, so the press is processed before
    /// the release arrives and the click has been delivered when the method returns.
    /// </summary>
    private void Click(Vector2 point)
    {
        InputInjection.Press(point);
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    /// <summary>
    /// Walks up from the folder of the running tests to the first one holding the solution file.
    /// Parent is null above the drive root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("RepositoryRoot | no WobboTown.slnx above the test folder");
    }
}
