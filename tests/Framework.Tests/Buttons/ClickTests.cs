/*
 * Tests click, button and toggle handlers with injected pointer input instead of direct calls. The
 * constructor builds a canvas with a ray caster and an event system, Target puts a picture on it,
 * and Click presses and releases at its centre, so a click passes through the real hit test. Small
 * recording subclasses and lists then show what each handler heard.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Buttons;

public class ClickTests : FrameworkTest
{
    private sealed class CountingButton : ButtonClickHandler
    {
        public int Clicks;

        public override void OnButtonClick() => Clicks++;
    }

    private sealed class RecordingToggle : ToggleButton
    {
        public readonly List<bool> Values = [];

        public override void OnValueChanged(bool val) => Values.Add(val);
    }

    private readonly Canvas canvas;

    public ClickTests()
    {
        Host.Start();
        var obj = new SceneObject("Canvas");
        canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRayCaster>();
        EventSystem.EnsureExists();
    }

    /// <summary>A 200 × 100 picture at the canvas centre, with the given components added in order after it.</summary>
    private RectTransform Target(params Type[] components)
    {
        var obj = new SceneObject("target");
        var rect = obj.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, false);
        rect.SizeDelta = new Vector2(200f, 100f);
        obj.AddComponent<Image>();
        foreach (var type in components)
            obj.AddComponent(type);
        return rect;
    }

    private void Click(RectTransform rect)
    {
        // The layout has to be current before the centre is turned into a screen point.
        Canvas.ForceUpdateCanvases();
        var point = rect.LocalToScreen(rect.Rect.Center);
        InputInjection.Press(point);
        // Press and release each get a frame of their own, so that the input is seen going down
        // and then up.
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    public void A_click_handler_raises_unless_its_control_is_not_interactable(bool withButton, bool interactable, int expected)
    {
        // Without a Button there is no interactable state to obey, so the last row expects the
        // click to be raised although interactable is false.
        var rect = withButton ? Target(typeof(Button), typeof(PointerClickHandler)) : Target(typeof(PointerClickHandler));
        if (withButton)
            rect.SceneObject.GetComponent<Button>()!.Interactable = interactable;
        var heard = new List<PointerEventData>();
        var handler = rect.SceneObject.GetComponent<PointerClickHandler>()!;
        // OnClick returns the handler itself, which allows calls to be chained.
        Assert.Same(handler, handler.OnClick(heard.Add));

        Click(rect);

        Assert.Equal(expected, heard.Count);
    }

    [Fact]
    public void A_button_handler_hears_its_button_and_centres_its_pivot_in_place()
    {
        var rect = Target();
        rect.Pivot = Vector2.Zero;
        // With the pivot in the lower left corner, this offset centres the 200 × 100 picture.
        // Moving the pivot to the middle adds half the size, -100 + 100 and -50 + 50, so the
        // position must become zero while the corners stay put.
        rect.AnchoredPosition = new Vector2(-100f, -50f);
        Span<Vector3> before = stackalloc Vector3[4];
        rect.GetWorldCorners(before);

        var handler = rect.SceneObject.AddComponent<CountingButton>();
        Span<Vector3> after = stackalloc Vector3[4];
        rect.GetWorldCorners(after);
        Assert.Equal(new Vector2(0.5f), rect.Pivot);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f);

        Click(rect);
        // Target added no Button, so this one came with the handler. The click after switching it
        // off must not count, which leaves 1.
        rect.SceneObject.GetComponent<Button>()!.Interactable = false;
        Click(rect);
        Assert.Equal(1, handler.Clicks);
    }

    [Fact]
    public void A_toggle_handler_hears_clicks_and_set_toggle()
    {
        var rect = Target();
        var handler = rect.SceneObject.AddComponent<RecordingToggle>();

        handler.SetToggle(true);
        // Setting the same value again raises nothing, so the list holds one true; the click then
        // flips the toggle to false.
        handler.SetToggle(true);
        Click(rect);

        Assert.Equal([true, false], handler.Values);
        Assert.False(rect.SceneObject.GetComponent<Toggle>()!.IsOn);
    }
}
