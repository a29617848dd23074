/*
 * Runs one pair of checks over many component tweens, then covers slider listeners and scroll
 * views separately. Begin starts a one-second linear tween on a fresh component and returns the
 * target, a reader and the readings expected at start and end. The theories step the host at sixty
 * frames a second and judge only by that reader, so a reader must also betray changes to values
 * the tween should leave alone. Tweens are looked up through the component they were started on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class ComponentTweenTests : UITest
{
    /// <summary>
    /// Each name must match a case in Begin, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "sprite alpha", "sprite colour", "image alpha", "image colour", "label colour", "camera size",
        "anchored position", "anchored x", "anchored y", "size", "slider",
    ];

    /// <summary>Starts a one-second linear tween of one kind and answers its target and a reading of the tweened value.</summary>
    private static (object Target, Func<float> Read, float Start, float End) Begin(string kind)
    {
        var obj = new SceneObject(kind);
        switch (kind)
        {
            case "sprite alpha":
                {
                    var r = obj.AddComponent<SpriteRenderer>();
                    r.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
                    r.TweenAlpha(0f, 1f).SetEase(Easing.Linear);
                    // Adds 100 when red or blue has moved, so an alpha tween that disturbs the
                    // colour fails: halfway should read 0.5 and would read 100.5.
                    return (r, () => r.Color.A + (r.Color.R == 0.2f && r.Color.B == 0.6f ? 0f : 100f), 1f, 0f);
                }
            case "sprite colour":
                {
                    var r = obj.AddComponent<SpriteRenderer>();
                    r.TweenColor(new Color(0f, 1f, 1f, 1f), 1f).SetEase(Easing.Linear);
                    // Green is 1 at both ends of this tween, so any change to it is penalised.
                    return (r, () => r.Color.R + (r.Color.G == 1f ? 0f : 100f), 1f, 0f);
                }
            case "image alpha":
                {
                    var image = obj.AddComponent<Image>();
                    image.Color = new Color(0f, 0f, 0f, 0f);
                    image.TweenAlpha(0.7f, 1f).SetEase(Easing.Linear);
                    return (image, () => image.Color.A, 0f, 0.7f);
                }
            case "image colour":
                {
                    var image = obj.AddComponent<Image>();
                    image.TweenColor(Color.Clear, 1f).SetEase(Easing.Linear);
                    return (image, () => image.Color.G, 1f, 0f);
                }
            case "label colour":
                {
                    var label = obj.AddComponent<Label>();
                    label.TweenColor(Color.Black, 1f).SetEase(Easing.Linear);
                    return (label, () => label.Color.B, 1f, 0f);
                }
            case "camera size":
                {
                    var camera = obj.AddComponent<Camera>();
                    camera.OrthographicSize = 5f;
                    camera.TweenOrthographicSize(3f, 1f).SetEase(Easing.Linear);
                    return (camera, () => camera.OrthographicSize, 5f, 3f);
                }
            case "anchored position":
                {
                    var rect = obj.AddComponent<RectTransform>();
                    rect.TweenAnchoredPosition(new Vector2(100f, -100f), 1f).SetEase(Easing.Linear);
                    // Folds both axes into one number: 0 - 0 - 100 = -100 at the start, 50 + 50 -
                    // 100 = 0 halfway and 100 at the end. If Y stayed still, halfway would read
                    // -50.
                    return (rect, () => rect.AnchoredPosition.X - rect.AnchoredPosition.Y - 100f, -100f, 100f);
                }
            case "anchored x":
                {
                    var rect = obj.AddComponent<RectTransform>();
                    rect.AnchoredPosition = new Vector2(10f, 7f);
                    rect.TweenAnchoredPositionX(50f, 1f).SetEase(Easing.Linear);
                    // Y must stay at 7 while X runs from 10 to 50; a moved Y adds 1000 to the
                    // reading.
                    return (rect, () => rect.AnchoredPosition.X + (rect.AnchoredPosition.Y == 7f ? 0f : 1000f), 10f, 50f);
                }
            case "anchored y":
                {
                    var rect = obj.AddComponent<RectTransform>();
                    rect.AnchoredPosition = new Vector2(10f, 7f);
                    rect.TweenAnchoredPositionY(-13f, 1f).SetEase(Easing.Linear);
                    return (rect, () => rect.AnchoredPosition.Y + (rect.AnchoredPosition.X == 10f ? 0f : 1000f), 7f, -13f);
                }
            case "size":
                {
                    var rect = obj.AddComponent<RectTransform>();
                    rect.SizeDelta = new Vector2(100f, 100f);
                    rect.TweenSize(new Vector2(300f, 200f), 1f).SetEase(Easing.Linear);
                    // Width plus height less 300 gives 200 - 300 = -100 at first, 200 + 150 - 300
                    // = 50 halfway and 500 - 300 = 200 at the end, so both sides have to grow.
                    return (rect, () => rect.Rect.Width + rect.Rect.Height - 300f, -100f, 200f);
                }
            case "slider":
                {
                    var slider = obj.AddComponent<Slider>();
                    slider.MaxValue = 10f;
                    slider.TweenValue(8f, 1f).SetEase(Easing.Linear);
                    return (slider, () => slider.Value, 0f, 8f);
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_component_tween_passes_halfway_and_lands_on_its_end(string kind)
    {
        var (_, read, start, end) = Begin(kind);

        Host.Step(30);
        Assert.Equal((start + end) / 2f, read(), 3);
        // One step more than the remaining half second needs, so rounding in the summed frame
        // times cannot leave the tween just short of its end.
        Host.Step(31);
        Assert.Equal(end, read(), 4);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_component_tween_is_found_by_its_component_and_dies_with_it(string kind)
    {
        var (target, read, _, _) = Begin(kind);
        Host.Step(15);
        var reached = read();

        // The component alone is the key, and the count returned shows that exactly one tween was
        // found under it. The value must then hold where the kill caught it, with no jump to
        // either end.
        Assert.Equal(1, Tweening.Kill(target));
        Host.Step(10);
        Assert.Equal(reached, read());

        var (again, _, _, _) = Begin(kind);
        // Destroys the object while its tween is still running, then steps past the full second,
        // which covers both the next frames and the moment the tween would have finished.
        EngineObject.Destroy(((Component)again).SceneObject);
        Host.StepSeconds(1.2f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_slider_tween_tells_the_slider_listeners_as_it_goes()
    {
        var slider = new SceneObject("slider").AddComponent<Slider>();
        var heard = new List<float>();
        // Subscribed before the tween starts, so the first changes are heard too.
        slider.OnValueChanged.AddListener(heard.Add);

        slider.TweenValue(1f, 0.5f);
        Host.StepSeconds(0.6f);

        // Half a second is about thirty frames; ten is a loose floor that still rules out a single
        // call at the end.
        Assert.True(heard.Count > 10);
        Assert.Equal(1f, heard[^1]);
    }

    [Fact]
    public void Scroll_view_tweens_move_the_content_to_the_normalised_position()
    {
        var canvas = MakeCanvas();
        ScrollFixture.Build(canvas.Transform, items: 10, out var scroll);
        scroll.Horizontal = true;
        scroll.Content!.SizeDelta = new Vector2(600f, 700f);
        // Lays out the resized content before the starting positions are read.
        Host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);

        scroll.TweenVerticalNormalizedPosition(0.5f, 1f).SetEase(Easing.Linear);
        scroll.TweenHorizontalNormalizedPosition(1f, 1f).SetEase(Easing.Linear);
        Host.Step(30);
        // Vertical falls from 1 to 0.5 while horizontal rises from 0.5 to 1, so both pass 0.75
        // halfway.
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 2);
        Assert.Equal(0.75f, scroll.HorizontalNormalizedPosition, 2);
        // Both tweens answer to the scroll view itself. They must be played again before stepping,
        // or the positions would stay at 0.75.
        Assert.Equal(2, Tweening.Pause(scroll));
        Tweening.Play(scroll);
        Host.Step(31);

        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(250f, scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal(-300f, scroll.Content.AnchoredPosition.X, 1);
    }
}
