/*
 * Checks that anchor and pivot presets are set and read back correctly on a RectTransform, and
 * that SetButtonAnchor places its button by corner. Rect makes a fresh rectangle with given
 * anchors, and each test then calls the setters or getters on it and compares points or presets.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Painting;

public sealed class RectPresetsTests : GameTest
{
    private static RectTransform Rect(Vector2 min, Vector2 max)
    {
        var rect = new SceneObject("Rect").AddComponent<RectTransform>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        return rect;
    }

    /// <summary>
    /// The 0.3 case shows that a point anchor away from 0.5 can still be read as MiddleCenter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, AnchorPresets.StretchAll)]
    [InlineData(0.3f, 0.3f, 0.3f, 0.3f, AnchorPresets.MiddleCenter)]
    [InlineData(0f, 1f, 0f, 1f, AnchorPresets.TopLeft)]
    [InlineData(1f, 0f, 1f, 0f, AnchorPresets.BottomRight)]
    [InlineData(0f, 0.5f, 1f, 0.5f, AnchorPresets.HorStretchMiddle)]
    [InlineData(0.5f, 0f, 0.5f, 1f, AnchorPresets.VertStretchCenter)]
    public void A_rectangle_tells_its_anchor_preset(float minX, float minY, float maxX, float maxY, AnchorPresets expected) =>
        Assert.Equal(expected, Rect(new Vector2(minX, minY), new Vector2(maxX, maxY)).GetAnchorPresets());

    [Fact]
    public void Every_preset_set_reads_back_as_itself_except_BottomStretch_which_only_moves_the_rectangle()
    {
        // BottomStretch is left out because setting it does not write the anchors, so it could not
        // be read back from this rectangle; it is checked separately below.
        foreach (var preset in Enum.GetValues<AnchorPresets>().Where(p => p != AnchorPresets.BottomStretch))
        {
            var rect = Rect(new Vector2(0.3f), new Vector2(0.3f));
            rect.SetAnchor(preset);
            Assert.Equal(preset, rect.GetAnchorPresets());
        }

        // These anchors are unusual values, so any write to them by SetAnchor would show. The two
        // numbers passed with the preset end up as the anchored position.
        var kept = Rect(new Vector2(0.2f, 0.1f), new Vector2(0.7f, 0.1f));
        kept.SetAnchor(AnchorPresets.BottomStretch, 12f, 34f);
        Assert.Equal(new Vector2(12f, 34f), kept.AnchoredPosition);
        Assert.Equal(new Vector2(0.2f, 0.1f), kept.AnchorMin);
        Assert.Equal(new Vector2(0.7f, 0.1f), kept.AnchorMax);
    }

    /// <summary>
    /// The value 9 matches no preset. The rectangle starts at (0.25, 0.75), a point none of the
    /// other cases expects, so an untouched pivot can be told from a written one.
    /// </summary>
    [Theory]
    [InlineData(PivotPresets.TopLeft, 0f, 1f)]
    [InlineData(PivotPresets.MiddleRight, 1f, 0.5f)]
    [InlineData(PivotPresets.BottomCenter, 0.5f, 0f)]
    [InlineData((PivotPresets)9, 0.25f, 0.75f)]
    public void Pivot_presets_set_their_point_and_unknown_ones_change_nothing(PivotPresets preset, float x, float y)
    {
        var rect = Rect(Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0.25f, 0.75f);

        rect.SetPivot(preset);

        Assert.Equal(new Vector2(x, y), rect.Pivot);
    }

    /// <summary>
    /// The same offset of (50, 50) is passed for each corner. Its y is negated for the two top
    /// corners, since up is positive there, and kept for the bottom one.
    /// </summary>
    [Theory]
    [InlineData(AnchorPresets.TopLeft, 50f, -50f)]
    [InlineData(AnchorPresets.BottomLeft, 50f, 50f)]
    [InlineData(AnchorPresets.TopRight, 50f, -50f)]
    public void The_pause_button_sits_inside_the_screen_edge_at_its_corner(AnchorPresets corner, float x, float y)
    {
        var obj = new SceneObject("PauseButton");
        var rect = obj.AddComponent<RectTransform>();
        var anchor = obj.AddComponent<SetButtonAnchor>();
        var before = anchor.GetAnchorPreset;

        anchor.SetAnchor(corner, new Vector2(50f, 50f));

        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
        Assert.Equal(corner, anchor.GetAnchorPreset);
        // Going back to the starting preset, this time without an offset, must read back as that
        // preset.
        anchor.SetAnchor(before);
        Assert.Equal(before, anchor.GetAnchorPreset);
    }
}
