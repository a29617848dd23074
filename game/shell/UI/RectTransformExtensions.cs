using System.Numerics;
using Engine.UI;

namespace Morvek;

/// <summary>Anchor and pivot presets for UI rectangles, and which anchor preset a rectangle has.</summary>
public static class RectTransformExtensions
{
    private const float SameAnchor = 9.9999994e-11f;

    /// <summary>The order presets are recognised in; <see cref="AnchorPresets.BottomStretch"/> is never recognised.</summary>
    private static readonly AnchorPresets[] RecognisedOrder =
    [
        AnchorPresets.TopLeft, AnchorPresets.TopCenter, AnchorPresets.TopRight,
        AnchorPresets.MiddleLeft, AnchorPresets.MiddleCenter, AnchorPresets.MiddleRight,
        AnchorPresets.BottomLeft, AnchorPresets.BottomCenter, AnchorPresets.BottomRight,
        AnchorPresets.HorStretchTop, AnchorPresets.HorStretchMiddle, AnchorPresets.HorStretchBottom,
        AnchorPresets.VertStretchLeft, AnchorPresets.VertStretchCenter, AnchorPresets.VertStretchRight,
        AnchorPresets.StretchAll,
    ];

    /// <summary>The stretching presets' anchors (minimum, maximum), from <see cref="AnchorPresets.VertStretchLeft"/> on.</summary>
    private static readonly (Vector2 Min, Vector2 Max)[] Stretches =
    [
        (new(0f, 0f), new(0f, 1f)), (new(1f, 0f), new(1f, 1f)), (new(0.5f, 0f), new(0.5f, 1f)),
        (new(0f, 1f), new(1f, 1f)), (new(0f, 0.5f), new(1f, 0.5f)), (new(0f, 0f), new(1f, 0f)),
        (new(0f, 0f), new(1f, 1f)),
    ];

    /// <summary>Moves the rectangle to the offset, then sets the preset's anchors (none for BottomStretch or an unknown value).</summary>
    public static void SetAnchor(this RectTransform rect, AnchorPresets preset, float offsetX = 0f, float offsetY = 0f)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        if (!TryAnchors(preset, out var min, out var max))
            return;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }

    /// <summary>Sets the preset's pivot; an unknown value changes nothing.</summary>
    public static void SetPivot(this RectTransform rect, PivotPresets preset)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (preset is < PivotPresets.TopLeft or > PivotPresets.BottomRight)
            return;
        rect.Pivot = Corner((int)preset);
    }

    /// <summary>The first preset whose anchors the rectangle has; MiddleCenter when none matches.</summary>
    public static AnchorPresets GetAnchorPresets(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        foreach (var preset in RecognisedOrder)
        {
            TryAnchors(preset, out var min, out var max);
            if (Vector2.DistanceSquared(rect.AnchorMin, min) < SameAnchor && Vector2.DistanceSquared(rect.AnchorMax, max) < SameAnchor)
                return preset;
        }

        return AnchorPresets.MiddleCenter;
    }

    private static bool TryAnchors(AnchorPresets preset, out Vector2 min, out Vector2 max)
    {
        if (preset is >= AnchorPresets.TopLeft and <= AnchorPresets.BottomRight)
        {
            min = max = Corner((int)preset);
            return true;
        }

        var stretch = (int)preset - (int)AnchorPresets.VertStretchLeft;
        if (stretch >= 0 && stretch < Stretches.Length)
        {
            (min, max) = Stretches[stretch];
            return true;
        }

        min = max = default;
        return false;
    }

    /// <summary>The nine points in the presets' order: top row left to right, then the middle row, then the bottom row.</summary>
    private static Vector2 Corner(int index) => new(index % 3 * 0.5f, 1f - index / 3 * 0.5f);
}
