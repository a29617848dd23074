/*
 * Checks how BrushController stamps brush pictures into its result texture, what share it reports
 * through Draw and when DrawComplete is raised. Painter builds the sheet, a brush of 4 x 4 pixel
 * pictures and the controller, and logs events into reports and completions. The tests pass world
 * points from At to DrawPosition and read pixels back through Result. SetSheet begins a new run,
 * with a new result and a share of 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Tovel;
using Game.Tests.Support;

namespace Game.Tests.Painting;

public sealed class BrushPaintingTests : GameTest
{
    // A 40 x 40 pixel sheet at 10 per unit, pivot at its lower-left corner, placed away from the world origin.
    private static readonly Vector3 Where = new(2f, 1f, 0f);

    /// <summary>
    /// The colours differ so that a pixel tells which picture stamped it. Painter takes one colour
    /// for each picture, so a test can ask for at most three.
    /// </summary>
    private static readonly Color32[] Colours = [new(250, 220, 80), new(255, 150, 60), new(240, 240, 200)];

    private readonly List<float> reports = [];
    private int completions;

    /// <summary>
    /// A null opaque function makes the whole sheet opaque, and 0 pictures gives an empty array
    /// rather than null. The handlers are attached after SetSheet and SetBrush, so the logs hold
    /// what happens from the first stamp on.
    /// </summary>
    private BrushController Painter(int pictures = 1, bool hideSheet = false, int percent = 90, Func<int, int, bool>? opaque = null)
    {
        var sheet = Pictures.Show(
            Pictures.Make(40, 40, (x, y) => opaque is null || opaque(x, y) ? new Color32(200, 100, 90) : Color32.Clear, Vector2.Zero),
            Where, name: "Sheet");
        var brush = new Brush { intensity = 0.01f, brushes = new Sprite[pictures] };
        for (var i = 0; i < pictures; i++)
            brush.brushes[i] = Pictures.Solid(4, 4, Colours[i], pixelsPerUnit: 100f);
        var painter = new SceneObject("Brush").AddComponent<BrushController>();
        painter.hideSheet = hideSheet;
        painter.percentToSuccess = percent;
        painter.SetSheet(sheet);
        painter.SetBrush(brush);
        painter.Draw += reports.Add;
        painter.DrawComplete += () => completions++;
        return painter;
    }

    /// <summary>The world point over the sheet pixel (x, y).</summary>
    private static Vector2 At(int x, int y) => new(Where.X + x / 10f, Where.Y + y / 10f);

    /// <summary>
    /// Fetched at each call because SetSheet replaces the result, and a texture kept from before
    /// would be the old run's.
    /// </summary>
    private static Texture Result(BrushController painter) => painter.Result!.Sprite!.Texture;

    [Fact]
    public void Three_pictures_stamp_in_turn_1_2_3_1()
    {
        var painter = Painter(pictures: 3);

        // The spots are 10 pixels apart, so the 4-pixel stamps do not overlap, and the fourth spot
        // shows the turn going back to the first picture.
        int[] spots = [5, 15, 25, 35];
        foreach (var x in spots)
            painter.DrawPosition(At(x, 20));

        var stamped = spots.Select(x => (Color32)Result(painter).GetPixel(x, 20)).ToArray();
        Assert.Equal([Colours[0], Colours[1], Colours[2], Colours[0]], stamped);
    }

    [Fact]
    public void With_hideSheet_the_result_starts_empty_and_only_the_sheets_opaque_pixels_take_paint()
    {
        // Only the lower half of the sheet is opaque: a stamp across the middle paints its lower half.
        var painter = Painter(hideSheet: true, opaque: (_, y) => y < 20);
        Assert.Equal(0, Pictures.Opaque(Result(painter)));

        painter.DrawPosition(At(10, 20));

        // The stamp covers rows 18 to 21, of which 18 and 19 are opaque: 4 columns by 2 rows make
        // 8 pixels. The share is taken of the sheet's 800 opaque pixels, so the report is 1
        // percent.
        Assert.Equal(8, Pictures.Opaque(Result(painter)));
        Assert.Equal(Colours[0], (Color32)Result(painter).GetPixel(10, 19));
        Assert.Equal(0, Result(painter).GetPixel(10, 20).A);
        Assert.Equal([8f / 800f * 100f], reports);
    }

    [Fact]
    public void After_completion_nothing_stamps_or_reports_until_SetSheet_starts_again_from_0()
    {
        // One stamp paints 16 of 1600 pixels, exactly 1 percent, so a threshold of 1 is met by the
        // first stamp.
        var painter = Painter(hideSheet: true, percent: 1);
        painter.DrawPosition(At(10, 10));
        Assert.True(painter.IsComplete);
        Assert.Equal(1, completions);

        painter.DrawPosition(At(30, 30));
        Assert.Single(reports);
        Assert.Equal(0, Result(painter).GetPixel(30, 30).A);

        var first = painter.Result;
        painter.SetSheet(painter.sheet!);
        Assert.False(painter.IsComplete);
        Assert.Equal(0f, painter.TotalDrawPercent());
        Assert.NotSame(first, painter.Result);
        painter.DrawPosition(At(30, 30));
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Stamps_over_earlier_paint_count_again_and_pass_100()
    {
        // The sheet's opaque part is the 16 pixels that one stamp at (2, 2) covers, so each stamp
        // adds 100 percent. A threshold of 1000 keeps the run from completing after the first.
        var painter = Painter(percent: 1000, opaque: (x, y) => x < 4 && y < 4);

        painter.DrawPosition(At(2, 2));
        // Half a pixel further on is a new position, yet the stamp lands on the same pixels.
        painter.DrawPosition(At(2, 2) + new Vector2(0.05f, 0f));

        Assert.Equal([100f, 200f], reports);
    }

    [Fact]
    public void A_pointer_circling_the_world_origin_never_stamps()
    {
        var painter = Painter();
        // The first point is (4, 3), so the radius is 5. Points on the arc change direction but
        // keep that distance from the origin, and the brush takes this as no movement.
        var radius = At(20, 20).Length();
        painter.DrawPosition(At(20, 20));

        // An arc round the origin that stays over the sheet.
        for (var angle = 0.5f; angle < 0.8f; angle += 0.02f)
            painter.DrawPosition(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);

        Assert.Single(reports);
    }

    [Fact]
    public void A_stamp_over_the_left_edge_lands_as_far_inside()
    {
        var painter = Painter(hideSheet: true);

        painter.DrawPosition(At(0, 20));

        // The 4-pixel stamp centred on column 0 would start at column -2; it starts at column 2 instead.
        Assert.Equal(0, Result(painter).GetPixel(1, 20).A);
        // Columns 2 and 5 are the two ends of the shifted 4-pixel stamp.
        Assert.Equal(Colours[0], (Color32)Result(painter).GetPixel(2, 20));
        Assert.Equal(Colours[0], (Color32)Result(painter).GetPixel(5, 20));
    }

    [Fact]
    public void A_brush_without_pictures_is_refused()
    {
        // Painter returns normally with the empty brush; the refusal comes at the first
        // DrawPosition.
        var painter = Painter(pictures: 0);

        var error = Assert.Throws<InvalidOperationException>(() => painter.DrawPosition(At(10, 10)));

        Assert.Equal("Brush is null!: Do you forget prepare the brush?", error.Message);
    }
}
