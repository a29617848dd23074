/*
 * Drives the immediate-mode GUI through stepped frames and injected pointer input, then checks the
 * returned values and the batches drawn. Each interactive case gives StartOverlay a callback that
 * an Overlay component runs on every update. Captured locals carry state between frames, because a
 * control takes the current value and hands back the new one. A result therefore changes only when
 * a frame runs the callback again. GUI positions go through ScreenPoint before they are used as
 * input.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class GuiTests : UITest
{
    /// <summary>Runs a GUI callback every frame, the way a debug overlay component would.</summary>
    public sealed class Overlay : Component
    {
        /// <summary>
        /// Null until StartOverlay assigns it, because AddComponent creates the component first;
        /// OnUpdate does nothing while it is null.
        /// </summary>
        public Action? Draw;

        protected internal override void OnUpdate() => Draw?.Invoke();
    }

    /// <summary>A GUI rectangle (top-left origin, y down) to a screen point (bottom-left origin, y up).</summary>
    private static Vector2 ScreenPoint(float x, float y) => new(x, 720f - y);

    /// <summary>
    /// Steps one frame before returning, so the controls have been drawn once by the time a test
    /// sends input.
    /// </summary>
    private Overlay StartOverlay(Action draw)
    {
        var overlay = new SceneObject("Overlay").AddComponent<Overlay>();
        overlay.Draw = draw;
        Host.Step();
        return overlay;
    }

    [Fact]
    public void A_button_clicks_once_when_pressed_and_released_over_it()
    {
        var clicks = 0;
        StartOverlay(() =>
        {
            if (Gui.Button(new Rect(10f, 10f, 100f, 40f), "Hide"))
                clicks++;
        });

        Click(ScreenPoint(50f, 30f));
        // The extra frames would push the count past 1 if the same click were reported again after
        // the release.
        Host.Step(3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_does_not_click_for_a_press_that_began_elsewhere_or_became_a_drag()
    {
        var clicks = 0;
        StartOverlay(() =>
        {
            if (Gui.Button(new Rect(10f, 10f, 100f, 40f), "Hide"))
                clicks++;
        });

        // The first drag ends on the button but starts outside it. The second stays inside (x 10
        // to 110, y 10 to 50) yet travels 85 across and 30 down, too far for a click.
        DragBetween(ScreenPoint(300f, 300f), ScreenPoint(50f, 30f));
        DragBetween(ScreenPoint(15f, 15f), ScreenPoint(100f, 45f));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_draws_in_call_order()
    {
        var on = false;
        StartOverlay(() =>
        {
            Gui.Label(new Rect(0f, 0f, 200f, 30f), "Scale x1");
            on = Gui.Toggle(new Rect(10f, 100f, 100f, 40f), on, on ? "Hide" : "60");
        });

        Click(ScreenPoint(50f, 120f));
        Host.Step();

        Assert.True(on);
        // Changing texture splits the batches, so their order shows the call order: label glyphs,
        // the untextured toggle background, then the toggle's glyphs.
        var batches = Gui.Batches;
        Assert.Same(GlyphAtlas.Shared.Texture, batches[0].Texture);
        Assert.Null(batches[1].Texture);
        Assert.Same(GlyphAtlas.Shared.Texture, batches[2].Texture);
        var background = Gui.Mesh.Vertices[Gui.Mesh.Indices[batches[1].IndexStart]].Position;
        // Mesh positions are y up, so the toggle's GUI span of 100 to 140 becomes 580 to 620.
        Assert.InRange(background.Y, 720f - 140f - 0.01f, 720f - 100f + 0.01f);
    }

    [Fact]
    public void The_drawing_lasts_one_frame()
    {
        var draw = true;
        StartOverlay(() =>
        {
            if (draw)
                Gui.Box(new Rect(0f, 0f, 50f, 50f), string.Empty);
        });
        Host.Step();
        Assert.NotEmpty(Gui.Batches);

        // The callback still runs but issues no controls, so anything left in the batches would
        // come from the previous frame.
        draw = false;
        Host.Step();
        Assert.Empty(Gui.Batches);
    }

    [Fact]
    public void A_horizontal_slider_follows_a_press_along_it()
    {
        var value = 2f;
        StartOverlay(() => value = Gui.HorizontalSlider(new Rect(100f, 100f, 300f, 30f), value, 0f, 6f));

        // The ends of the range lie 15 inside the track: x 385 gives 6 and x 115 gives 0.
        InputInjection.Press(ScreenPoint(100f + 300f - 15f, 115f));
        Host.Step(2);
        Assert.Equal(6f, value, 3);

        InputInjection.Move(ScreenPoint(100f + 15f, 115f));
        Host.Step(2);
        Assert.Equal(0f, value, 3);

        InputInjection.Release(ScreenPoint(100f + 15f, 115f));
        // At x 250 a slider still being held would read 3, so staying at 0 shows that the release
        // ended the drag.
        InputInjection.Move(ScreenPoint(250f, 115f));
        Host.Step(2);
        Assert.Equal(0f, value, 3);
    }

    [Fact]
    public void A_scroll_view_scrolls_by_dragging_and_clips_its_content()
    {
        var scroll = Vector2.Zero;
        var clicked = false;
        StartOverlay(() =>
        {
            scroll = Gui.BeginScrollView(new Rect(5f, 0f, 400f, 300f), scroll, new Rect(0f, 0f, 380f, 1000f));
            if (Gui.Button(new Rect(0f, 900f, 100f, 40f), "Deep"))
                clicked = true;
            Gui.EndScrollView();
        });

        // With no scrolling this point is content y 250, far above the button at 900.
        Click(ScreenPoint(50f, 250f));
        Assert.False(clicked);

        DragBetween(ScreenPoint(200f, 280f), ScreenPoint(200f, 20f), steps: 8);
        Assert.True(scroll.Y > 200f);
        // Three drags of 260 add up to more than the scroll range, which stops at 1000 - 300 =
        // 700.
        DragBetween(ScreenPoint(200f, 280f), ScreenPoint(200f, 20f), steps: 8);
        DragBetween(ScreenPoint(200f, 280f), ScreenPoint(200f, 20f), steps: 8);
        Assert.Equal(700f, scroll.Y, 1);

        // Content y 920, the button's middle, now appears at 220, and the view's own left edge
        // adds 5 to x.
        var button = ScreenPoint(5f + 50f, 900f - 700f + 20f);
        Click(button);
        Assert.True(clicked);
        Assert.Contains(Gui.Batches, b => b.Clipped);
    }

    [Fact]
    public void Skin_styles_are_found_by_name_and_copies_stand_alone()
    {
        var button = Gui.Skin.GetStyle("Button");
        var copy = new GuiStyle(Gui.Skin.GetStyle("label")) { FontSize = 21 };

        Assert.Same(Gui.Skin.Button, button);
        Assert.Equal(21, copy.FontSize);
        Assert.Equal(14, Gui.Skin.Label.FontSize);
        // An unknown name falls back to the label style and logs a warning instead of returning
        // null.
        Assert.Same(Gui.Skin.Label, Gui.Skin.GetStyle("missing"));
        Assert.Contains(Logged, e => e.Type == LogType.Warning);
    }
}
