/*
 * Drives toggles, sliders, input fields, buttons and scroll views through injected input and
 * checks values, events and visuals. A test makes a canvas, adds widgets to it, then clicks, drags
 * or types at screen points worked out from their rectangles. Input takes effect when the host
 * steps, so each injection is followed by a step before anything is asserted. Listeners are mostly
 * added after the set-up, so the recorded events come from the action under test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests : UITest
{
    /// <summary>
    /// Sets the state silently and before the group is assigned, so building a toggle raises no
    /// change event. The Image is the graphic that a click can hit.
    /// </summary>
    private Toggle AddToggle(Transform parent, float x, ToggleGroup? group, bool on = false)
    {
        var toggle = AddWidget<Toggle>("Toggle", parent, new Vector2(x, 0f), new Vector2(80f, 40f));
        toggle.SceneObject.AddComponent<Image>();
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        var canvas = MakeCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = AddToggle(canvas.Transform, -200f, group);
        var b = AddToggle(canvas.Transform, 0f, group);
        var c = AddToggle(canvas.Transform, 200f, group);
        Host.Step();
        // Recording starts after the first step, in which the group switches its first toggle on,
        // so that change is not in the list.
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b" + v));
        // None of the three was created on. The group picks one itself, because it does not allow
        // all of them to be off.
        Assert.True(a.IsOn);
        Assert.False(b.IsOn || c.IsOn);

        Click(CentreOf(b.RectTransformOf()));
        Assert.Equal([false, true, false], new[] { a.IsOn, b.IsOn, c.IsOn });
        // The order counts: the toggle that loses its state reports before the one that gains it.
        Assert.Equal(["aFalse", "bTrue"], changes);

        // A second click on the active toggle would switch it off, but the group holds it on.
        Click(CentreOf(b.RectTransformOf()));
        Assert.True(b.IsOn);
        Assert.Same(b, group.ActiveToggle());
    }

    [Fact]
    public void A_group_that_allows_switching_off_lets_the_last_toggle_go()
    {
        var canvas = MakeCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        var a = AddToggle(canvas.Transform, 0f, group, on: true);
        Host.Step();

        Click(CentreOf(a.RectTransformOf()));

        Assert.False(a.IsOn);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Setting_a_toggle_without_notifying_raises_nothing()
    {
        var canvas = MakeCanvas();
        var toggle = AddToggle(canvas.Transform, 0f, null);
        var flag = AddWidget<Image>("Flag", toggle.Transform, Vector2.Zero, Vector2.One);
        toggle.Graphic = flag;
        var raised = 0;
        toggle.OnValueChanged.AddListener(_ => raised++);

        // The silent setter still updates the graphic, which is why the flag shows here while the
        // counter stays at 0. The plain setter below does both, giving one event in total.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(1f, flag.visibility);
        toggle.IsOn = false;

        Assert.Equal(1, raised);
        Assert.Equal(0f, flag.visibility);
    }

    /// <summary>
    /// The press position maps linearly onto the range, and whole numbers round to the nearest:
    /// 0.26 of 0 to 10 is 2.6 and becomes 3, and 0.99 of 0 to 6 is 5.94 and becomes 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 0.25f, 2.5f)]
    [InlineData(0f, 10f, true, 0.26f, 3f)]
    [InlineData(0f, 6f, true, 0.99f, 6f)]
    public void A_slider_takes_the_value_under_the_press(float min, float max, bool whole, float fraction, float expected)
    {
        var canvas = MakeCanvas();
        var slider = AddWidget<Slider>("Slider", canvas.Transform, Vector2.Zero, new Vector2(400f, 40f));
        slider.SceneObject.AddComponent<Image>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var fill = AddRect("Fill", slider.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        var rect = (RectTransform)slider.Transform;

        // The point is measured from the left edge in local units: with a width of 400 and a
        // fraction of 0.25 it lies 100 units in.
        Click(rect.LocalToScreen(new Vector2(rect.Rect.XMin + rect.Rect.Width * fraction, 0f)));

        Assert.Equal(expected, slider.Value, 3);
        // Press and release together report the value once.
        Assert.Equal(expected, Assert.Single(values), 3);
        // The fill grows by moving its right anchor to the normalised value, so 2.5 of 10 puts it
        // at 0.25.
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 3);
    }

    [Fact]
    public void A_pin_field_takes_digits_only_and_shows_asterisks()
    {
        var canvas = MakeCanvas();
        var field = AddWidget<InputField>("InputField", canvas.Transform, Vector2.Zero, new Vector2(300f, 60f));
        field.SceneObject.AddComponent<Image>();
        var text = AddRect("Text", field.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Label>();
        field.TextComponent = text;
        field.ContentType = InputContentType.Pin;

        // The click selects the field; without it the typed text would be ignored.
        Click(CentreOf((RectTransform)field.Transform));
        InputInjection.Type("9a7-3.8x");
        Host.Step();

        // Letters, the minus and the point are dropped one by one, and the digits around them are
        // kept. The field holds the real digits while the label gets one asterisk for each.
        Assert.Equal("9738", field.Text);
        Assert.Equal("****", text.Text);

        InputInjection.KeyPress(Key.Backspace);
        Host.Step();
        Assert.Equal("973", field.Text);
    }

    [Fact]
    public void An_integer_field_takes_one_leading_minus()
    {
        var canvas = MakeCanvas();
        var field = AddWidget<InputField>("InputField", canvas.Transform, Vector2.Zero, new Vector2(300f, 60f));
        field.ContentType = InputContentType.IntegerNumber;

        // Append filters like typing but needs no selection. The first minus stands at the start
        // and stays; the second comes after a digit and is dropped, as is the letter.
        field.Append("-1-2b3");

        Assert.Equal("-123", field.Text);
    }

    [Fact]
    public void A_field_that_is_not_selected_ignores_typing()
    {
        var canvas = MakeCanvas();
        var field = AddWidget<InputField>("InputField", canvas.Transform, Vector2.Zero, new Vector2(300f, 60f));
        field.SceneObject.AddComponent<Image>();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        InputInjection.Type("12");
        Host.Step();
        Assert.Equal(string.Empty, field.Text);

        Click(CentreOf((RectTransform)field.Transform));
        InputInjection.Type("12");
        Host.Step();
        // A point near the screen's corner, well outside the field. Clicking there deselects it
        // and ends the edit, so the 3 typed next is lost.
        Click(new Vector2(5f, 5f));
        InputInjection.Type("3");
        Host.Step();

        Assert.Equal("12", field.Text);
        Assert.Equal(["12"], ended);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click()
    {
        var canvas = MakeCanvas();
        var button = AddWidget<Button>("Button", canvas.Transform, Vector2.Zero, new Vector2(100f, 50f));
        var image = button.SceneObject.AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        Host.Step();

        Click(CentreOf((RectTransform)button.Transform));
        // The tint is compared exactly, so the fade has to be over before the check.
        Host.StepSeconds(0.2f);

        Assert.Equal(0, clicks);
        Assert.Equal(ColorBlock.Default.Disabled, image.tint);
    }

    [Fact]
    public void A_pressed_button_fades_to_its_pressed_tint_in_real_time()
    {
        var canvas = MakeCanvas();
        var button = AddWidget<Button>("Button", canvas.Transform, Vector2.Zero, new Vector2(100f, 50f));
        var image = button.SceneObject.AddComponent<Image>();
        // With game time stopped, the fade can finish only if it runs on real time. The press is
        // not released, so the button stays in its pressed state.
        Engine.Time.GameTime.Scale = 0f;

        InputInjection.Press(CentreOf((RectTransform)button.Transform));
        Host.StepSeconds(0.2f);

        Assert.Equal(ColorBlock.Default.Pressed, image.tint);
    }

    [Fact]
    public void Scroll_bars_hide_while_everything_fits()
    {
        // Two rows take 140 of the viewport's 200 units and need no bar; ten take 700 and do. The
        // handle then covers the visible share, 200 / 700 or about 0.286.
        var canvas = MakeCanvas();
        ScrollFixture.Build(canvas.Transform, items: 2, out var scroll);
        Host.Step(2);
        Assert.False(scroll.VerticalScrollbar!.SceneObject.ActiveSelf);

        ScrollFixture.Build(canvas.Transform, items: 10, out var longList);
        Host.Step(2);
        Assert.True(longList.VerticalScrollbar!.SceneObject.ActiveSelf);
        Assert.Equal(200f / 700f, longList.VerticalScrollbar.Size, 3);
    }

    [Fact]
    public void The_normalised_position_runs_from_the_bottom_edge_to_the_top()
    {
        var canvas = MakeCanvas();
        ScrollFixture.Build(canvas.Transform, items: 10, out var scroll);
        Host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The content can travel 700 - 200 = 500 units. Position 1 is the top with Y at 0,
        // position 0 the bottom with Y at 500, and 0.5 gives 250.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(500f, scroll.Content!.AnchoredPosition.Y, 2);

        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(250f, scroll.Content.AnchoredPosition.Y, 2);
        // The setter moves the content at once, but the bar's value is read only after further
        // frames.
        Host.Step(2);
        Assert.Equal(0.5f, scroll.VerticalScrollbar!.Value, 3);
    }

    [Fact]
    public void A_list_pulled_past_its_end_springs_back()
    {
        var canvas = MakeCanvas();
        var view = ScrollFixture.Build(canvas.Transform, items: 10, out var scroll);
        Host.Step();
        // Starts 60 pixels above the viewport's centre and ends 90 below it, both inside the mask.
        // Dragging down from the top pulls the content past its first row, which makes Y negative.
        var top = CentreOf(view) + new Vector2(0f, 60f);

        DragBetween(top, top - new Vector2(0f, 150f));
        Assert.True(scroll.Content!.AnchoredPosition.Y < -10f);

        Host.StepSeconds(2f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
    }
}

internal static class ComponentRects
{
    /// <summary>
    /// Throws InvalidCastException for a component whose transform is not a RectTransform.
    /// </summary>
    public static RectTransform RectTransformOf(this Component component) => (RectTransform)component.Transform;
}
