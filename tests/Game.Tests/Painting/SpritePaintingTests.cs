/*
 * Checks how DrawController paints strokes onto a transparent layer over a source picture, and
 * when it reports a share or completes. Painter shows the source, sets up the controller and logs
 * its events in reports and completions; the tests then call DrawPosition with world points and
 * read the layer's texture. InitiateDrawData creates the layer and has to run before any stroke,
 * and IsActive has to be true for a stroke to count. The last test uses CustomDrawController,
 * which also fades between the source and the strokes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;
using Game.Tests.Support;

namespace Game.Tests.Painting;

public sealed class SpritePaintingTests : GameTest
{
    // 20 x 10 pixels at 10 per unit: 2 x 1 units around its centre.
    private static readonly Vector3 Where = new(3f, -2f, 0f);

    private readonly List<float> reports = [];
    private int completions;

    /// <summary>
    /// The renderer and settings are in place before InitiateDrawData builds the layer. A test that
    /// gives a different position or scale moves the source, not the painter.
    /// </summary>
    private DrawController Painter(Sprite sprite, float radius = 3f, int percent = 90, bool inactiveAfterDraw = false, Vector3? at = null, float scale = 1f)
    {
        var source = Pictures.Show(sprite, at ?? Where, scale);
        var painter = new SceneObject("Painter").AddComponent<DrawController>();
        painter.spriteRenderer = source;
        painter.drawRadius = radius;
        painter.percentToSuccess = percent;
        painter.inactiveAfterDraw = inactiveAfterDraw;
        painter.InitiateDrawData(sprite);
        painter.IsActive = true;
        painter.Draw += reports.Add;
        painter.DrawComplete += () => completions++;
        return painter;
    }

    private static Sprite Sauce() => Pictures.Solid(20, 10, Pictures.Sauce);

    /// <summary>
    /// Read anew at each call, since initiating again gives a fresh layer. It needs
    /// InitiateDrawData to have run, or DrawSpriteData would be null.
    /// </summary>
    private static Texture Layer(DrawControllerBase painter) => painter.DrawSpriteData!.DrawSpriteRenderer.Sprite!.Texture;

    [Fact]
    public void A_radius_of_zero_paints_nothing_but_still_reports()
    {
        var painter = Painter(Sauce(), radius: 0f);

        painter.DrawPosition(new Vector2(Where.X, Where.Y));

        // The step lies on the picture, so it is reported even though it paints nothing, unlike a
        // step outside the picture.
        Assert.Equal([0f], reports);
        Assert.Equal(0, Pictures.Opaque(Layer(painter)));
    }

    [Fact]
    public void Rubbing_the_same_spot_again_reports_the_same_share()
    {
        var painter = Painter(Sauce());

        painter.DrawPosition(new Vector2(Where.X, Where.Y));
        painter.DrawPosition(new Vector2(Where.X, Where.Y));

        Assert.Equal(2, reports.Count);
        Assert.True(reports[0] > 0f);
        // The share counts painted pixels once, however often they are rubbed.
        Assert.Equal(reports[0], reports[1]);
    }

    [Fact]
    public void A_threshold_of_100_needs_every_visible_pixel_and_transparent_ones_never_count()
    {
        // The left half is transparent: only the right half's 100 pixels count.
        var sprite = Pictures.Make(20, 10, (x, _) => x < 10 ? Color32.Clear : Pictures.Sauce);
        var painter = Painter(sprite, radius: 2f, percent: 100);
        var left = Where.X - 1f;

        // Five strokes of radius 2 along the middle row leave the top and bottom rows bare, so the
        // share stays below 100 and nothing completes.
        for (var x = 10; x < 20; x += 2)
            painter.DrawPosition(new Vector2(left + x / 10f, Where.Y));
        Assert.Equal(0, completions);
        Assert.InRange(reports[^1], 1f, 99.9f);

        // Points one pixel apart over the whole right half leave no gap.
        for (var x = 10; x <= 20; x++)
        {
            for (var y = 0; y <= 10; y++)
                painter.DrawPosition(new Vector2(left + x / 10f, Where.Y - 0.5f + y / 10f));
        }

        Assert.Equal(100f, reports[^1]);
        Assert.True(completions > 0);
        // Strokes at the border also reach over the transparent half, but the layer ends up with
        // just the 10 x 10 visible pixels.
        Assert.Equal(100, Pictures.Opaque(Layer(painter)));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Completion_repeats_on_each_further_step_unless_the_painter_stops_after_it(bool inactiveAfterDraw, int expected)
    {
        // A radius of 30 covers the whole 20 x 10 picture, so each accepted step passes the
        // threshold of 50. With inactiveAfterDraw the first completion clears IsActive and the
        // other two steps are ignored, which gives 1 instead of 3.
        var painter = Painter(Sauce(), radius: 30f, percent: 50, inactiveAfterDraw: inactiveAfterDraw);
        var after = 0;
        painter.afterDrawComplete.AddListener(() => after++);

        for (var i = 0; i < 3; i++)
            painter.DrawPosition(new Vector2(Where.X, Where.Y));

        Assert.Equal(expected, completions);
        Assert.Equal(expected, after);
        Assert.Equal(!inactiveAfterDraw, painter.IsActive);
    }

    [Fact]
    public void A_picture_without_visible_pixels_reports_0_and_never_completes()
    {
        // A threshold of 0 would be met by a share of 0, so the missing completion shows that an
        // empty picture is ruled out separately. The share must also come out as 0 and not as the
        // result of dividing by no pixels.
        var painter = Painter(Pictures.Solid(8, 8, Color32.Clear), radius: 10f, percent: 0);

        painter.DrawPosition(new Vector2(Where.X, Where.Y));
        painter.DrawPosition(new Vector2(Where.X + 0.2f, Where.Y));

        Assert.Equal([0f, 0f], reports);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Steps_outside_the_picture_or_while_inactive_paint_nothing()
    {
        var painter = Painter(Sauce());

        // The picture reaches 1 unit to either side of its centre, so 5 units to the left is well
        // outside. The next step is on the picture but comes while the painter is inactive.
        painter.DrawPosition(new Vector2(Where.X - 5f, Where.Y));
        painter.IsActive = false;
        painter.DrawPosition(new Vector2(Where.X, Where.Y));

        Assert.Empty(reports);
        Assert.Equal(0, Pictures.Opaque(Layer(painter)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(0f, 0f, 1.5f)]
    [InlineData(0.25f, 1f, 0.8f)]
    public void Paint_lands_under_the_finger_and_the_source_stays_where_the_scene_put_it(float pivotX, float pivotY, float scale)
    {
        var sprite = Pictures.Solid(20, 10, Pictures.Sauce, new Vector2(pivotX, pivotY));
        var painter = Painter(sprite, radius: 1f, scale: scale);
        var source = painter.spriteRenderer!;
        var layer = painter.DrawSpriteData!.DrawSpriteRenderer;

        // Near the texture pixel (6, 3) seen from the world, through the source's own transform.
        var local = (new Vector2(6.2f, 3.2f) - sprite.Pivot) / sprite.PixelsPerUnit;
        var world = source.Transform.TransformPoint(new Vector3(local, 0f));
        painter.DrawPosition(new Vector2(world.X, world.Y));

        Assert.Equal(Where, source.Transform.Position);
        // Equal bounds mean that the layer lies exactly over the source, whatever the pivot and
        // scale.
        Assert.Equal(source.Bounds, layer.Bounds);
        Assert.Equal(DrawSpriteData.PaintObjectName, layer.SceneObject.Name);
        Assert.Same(source.Transform, layer.Transform.Parent);
        Assert.True(Layer(painter).GetPixel(6, 3).A > 0);
        // Three pixels fit a distance taken from (6.2, 3.2) to whole pixel positions: (6, 3) is
        // 0.28 away, (7, 3) and (6, 4) are 0.82 away, and (5, 3), at 1.22, is outside the radius
        // of 1. The count is the same at each scale, so the radius is measured in texture pixels.
        Assert.Equal(3, Pictures.Opaque(Layer(painter)));
    }

    [Fact]
    public void Initiating_again_starts_a_fresh_transparent_layer_on_the_same_paint_object()
    {
        var painter = Painter(Sauce(), radius: 30f);
        painter.DrawPosition(new Vector2(Where.X, Where.Y));
        var paintObject = painter.DrawSpriteData!.DrawSpriteRenderer.SceneObject;

        painter.InitiateDrawData(Sauce());

        // The paint object is reused, so repeated starts do not pile up children under the source,
        // while its pixels and share begin again from nothing.
        Assert.Same(paintObject, painter.DrawSpriteData.DrawSpriteRenderer.SceneObject);
        Assert.Equal(0, Pictures.Opaque(Layer(painter)));
        Assert.Equal(0f, painter.DrawSpriteData.TotalDrawPercent());
    }

    [Fact]
    public void An_unreadable_picture_is_refused_with_the_import_hint()
    {
        var texture = new Texture(4, 4, readable: false);
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));

        // The refusal comes while Painter is setting up, before any stroke is made.
        var error = Assert.Throws<InvalidOperationException>(() => Painter(sprite));

        Assert.StartsWith("Texture is unreadable!", error.Message);
    }

    [Fact]
    public void On_completion_the_source_fades_in_and_the_strokes_fade_out_in_place()
    {
        var source = Pictures.Show(Sauce(), Where);
        // Built by hand because Painter creates a plain DrawController, which has no sourceAlpha
        // to set.
        var painter = new SceneObject("Painter").AddComponent<CustomDrawController>();
        painter.spriteRenderer = source;
        painter.sourceAlpha = 0.2f;
        painter.drawRadius = 30f;
        painter.percentToSuccess = 90;
        painter.inactiveAfterDraw = true;
        painter.InitiateDrawData(source.Sprite!);
        painter.IsActive = true;
        var layer = painter.DrawSpriteData!.DrawSpriteRenderer;
        // The source is already dimmed to sourceAlpha before the first stroke.
        Assert.Equal(0.2f, source.Color.A);

        painter.DrawPosition(new Vector2(Where.X, Where.Y));
        // One stroke of radius 30 completes the picture, and 1.3 s is enough for both fades to
        // reach their exact end values.
        Host.StepSeconds(1.3f);

        Assert.Equal(1f, source.Color.A);
        Assert.Equal(0f, layer.Color.A);
        Assert.Equal(Where, source.Transform.Position);
        Assert.Equal(source.Bounds, layer.Bounds);
    }
}
