using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How finely SVG art is drawn. At 1 each picture is drawn at its own size; a display that cannot show that many
/// pixels has its pictures drawn smaller, with their pixels per unit and 9-slice borders scaled alike, so every
/// sprite keeps its size, pivot and borders in the world and only holds fewer pixels. Readable pictures, whose
/// pixels game code paints, are always drawn at their own size. A new world starts at 1, so headless runs draw
/// the same pixels on every machine.
/// </summary>
public static class RasterScale
{
    /// <summary>Below this the art would turn to mush on any display worth drawing to.</summary>
    public const float Smallest = 0.25f;

    static RasterScale() => WorldState.Resetting += () => Current = 1f;

    public static float Current { get; private set; } = 1f;

    /// <summary>Sets the scale, kept from <see cref="Smallest"/> to 1; anything not a number is taken as 1.</summary>
    public static void Set(float scale) => Current = float.IsFinite(scale) ? Math.Clamp(scale, Smallest, 1f) : 1f;

    /// <summary>
    /// The scale at which the art, drawn for its pixels per unit (100 unless a picture says otherwise), holds no more
    /// pixels than a view <paramref name="viewPixelsHigh"/> pixels high across <paramref name="viewUnitsHigh"/>
    /// world units can show; 1 for a view that shows as many or more.
    /// </summary>
    public static float ForView(int viewPixelsHigh, float viewUnitsHigh)
    {
        if (viewPixelsHigh < 1 || !(viewUnitsHigh > 0f))
            return 1f;
        return Math.Clamp(viewPixelsHigh / (viewUnitsHigh * SvgImport.Default.PixelsPerUnit), Smallest, 1f);
    }
}
