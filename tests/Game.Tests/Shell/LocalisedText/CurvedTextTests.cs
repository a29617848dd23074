/*
 * Tests the label that bends its text round a circle by comparing its mesh with that of a flat
 * label. Pair builds both with the same text and font size, so their vertices match index by index
 * and any difference comes from the bending. The last test calls Setup directly and checks the
 * limits and sizes it works out.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Tests.Shell.LocalisedText;

public class CurvedTextTests : TextBench
{
    /// <summary>
    /// The circle's radius in label units: the radius of 3 times the scale factor of 100 set in
    /// Pair.
    /// </summary>
    private const float Reach = 300f;

    /// <summary>The glyphs need the default font beside the test's tables.</summary>
    public CurvedTextTests() =>
        WriteContent(Engine.Text.Font.DefaultPath + ".ttf", File.ReadAllBytes(Path.Combine(RepositoryContent, Engine.Text.Font.DefaultPath + ".ttf")));

    private (Label Flat, CurvedText Curved) Pair(bool rotateDown)
    {
        var flat = Label("Wobbo Town", (_, label) => label.FontSize = 40);
        var curved = Label<CurvedText>("Wobbo Town", (_, label) =>
        {
            label.FontSize = 40;
            label.IsRotateDown = rotateDown;
            label.radius = 3f;
            label.scaleFactor = 100f;
        });
        return (flat, curved);
    }

    [Fact]
    public void Every_corner_turns_about_the_centre_by_its_distance_along_the_line()
    {
        var (flat, curved) = Pair(rotateDown: true);
        var before = flat.GetMesh().Vertices;
        var after = curved.GetMesh().Vertices;
        var centre = new Vector3(0f, -Reach, 0f);

        Assert.Equal(before.Count, after.Count);
        Assert.NotEmpty(after);
        for (var i = 0; i < after.Count; i++)
        {
            var flatAt = before[i].Position;
            var bent = after[i].Position - centre;
            // Height above the baseline becomes extra distance from the centre, so a corner 20
            // units up lies 320 away. A corner 30 units along turns by 30 / 300 = 0.1 radians.
            Assert.Equal(Reach + flatAt.Y, bent.Length(), 0.01f);
            // The turn is clockwise from straight up, by the distance along the baseline's arc.
            Assert.Equal(flatAt.X / Reach, MathF.Atan2(bent.X, bent.Y), 0.0001f);
            Assert.Equal(before[i].UV, after[i].UV);
        }
    }

    [Fact]
    public void Without_rotate_down_the_text_lies_on_the_far_side_of_the_centre()
    {
        var (flat, curved) = Pair(rotateDown: false);
        // The vertex nearest the middle hardly turns, so its move is almost purely vertical: down
        // by the circle's diameter of 600. The tolerance of 0.5 covers the small turn that
        // remains.
        var middle = flat.GetMesh().Vertices.MinBy(v => MathF.Abs(v.Position.X))!;
        var index = flat.GetMesh().Vertices.IndexOf(middle);

        var bent = curved.GetMesh().Vertices[index].Position;

        Assert.Equal(middle.Position.Y - 2f * Reach, bent.Y, 0.5f);
    }

    [Fact]
    public void Setup_keeps_the_circle_positive_and_makes_the_label_cover_its_wrap_angle()
    {
        var (_, curved) = Pair(rotateDown: true);
        curved.radius = 0f;
        curved.scaleFactor = 1000f;
        curved.wrapAngle = 90f;
        curved.RectTransform.SizeDelta = new Vector2(10f, 50f);

        curved.Setup();

        // A radius of 0 is raised to 0.001, which the scale of 1000 turns into 1. The
        // circumference is then 2 pi, and 90 of 360 degrees give a width of pi / 2. The height is
        // left alone.
        Assert.Equal(0.001f, curved.radius);
        Assert.Equal(2f * MathF.PI, curved.circumference, 0.0001f);
        Assert.Equal(MathF.PI / 2f, curved.RectTransform.SizeDelta.X, 0.0001f);
        Assert.Equal(50f, curved.RectTransform.SizeDelta.Y);
    }
}
