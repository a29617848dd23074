/*
 * Positions an object against the main camera's view, each axis on its own. Place picks the modes
 * and passes the current position to CalculatePosition, which adds an offset to an edge or the
 * centre. CalculateOffsetForPosition is the inverse under the same modes, and GetRelativePosition
 * uses it to turn the present position into stored fractions. A change to one calculation
 * therefore needs the matching change in the other.
 */
using System.Numerics;
using Engine.Rendering;

namespace Vorn;

/// <summary>
/// Snaps its object to an edge or the centre of the main camera's view, with an offset in world units (a fraction
/// of the half size for the relative modes); a resized screen places it again from the offsets, so resizes never add up.
/// </summary>
public class Alignment : ScreenAlignment
{
    /// <summary>
    /// SafeAreaAlignment casts its own enum to this one by number, so values 0 to 3 must keep the
    /// same meaning in both; the same holds for vAlignment.
    /// </summary>
    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
        centerRelative = 4,
    }

    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
        centerRelative = 4,
    }

    /// <summary>
    /// While set, it overrides hAlign and vAlign on both axes, and the offsets are read as
    /// fractions.
    /// </summary>
    [Obsolete("Use centerRelative alignments.")]
    public bool relative;

    public vAlignment vAlign;
    public hAlignment hAlign;
    public float xOffset;
    public float yOffset;

    protected override void Place()
    {
#pragma warning disable CS0618 // The old flag still has to work for scenes that set it.
        var relativeBoth = relative;
#pragma warning restore CS0618
        var horizontal = relativeBoth ? hAlignment.centerRelative : hAlign;
        var vertical = relativeBoth ? vAlignment.centerRelative : vAlign;
        Transform.Position = CalculatePosition(Transform.Position, GetScreen.FindCamera(), horizontal, vertical, xOffset, yOffset);
    }

    public static Vector3 CalculatePosition(Vector3 current, Camera? mainCamera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset)
    {
        if (mainCamera is null)
            return current;
        var min = GetScreen.MinWorld(mainCamera);
        var max = GetScreen.MaxWorld(mainCamera);
        var centre = mainCamera.Transform.Position;
        // With the centre at 2 and a half width of 8, the view spans -6 to 10: left with offset 1
        // gives -5, right with -1 gives 9, and centerRelative with 0.5 gives 6. The none mode
        // keeps the current x.
        var x = horizontal switch
        {
            hAlignment.left => min.X + xOffset,
            hAlignment.center => centre.X + xOffset,
            hAlignment.right => max.X + xOffset,
            hAlignment.centerRelative => centre.X + MathF.Abs(max.X - centre.X) * xOffset,
            _ => current.X,
        };
        // Offsets are added at the top as well, so a negative one moves the object down into the
        // view.
        var y = vertical switch
        {
            vAlignment.top => max.Y + yOffset,
            vAlignment.center => centre.Y + yOffset,
            vAlignment.bottom => min.Y + yOffset,
            vAlignment.centerRelative => centre.Y + MathF.Abs(max.Y - centre.Y) * yOffset,
            _ => current.Y,
        };
        return new Vector3(x, y, current.Z);
    }

    /// <summary>The offsets that put an object at <paramref name="position"/> under these alignments.</summary>
    public static Vector2 CalculateOffsetForPosition(Vector3 position, Camera? mainCamera, hAlignment horizontal, vAlignment vertical)
    {
        if (mainCamera is null)
            return Vector2.Zero;
        var min = GetScreen.MinWorld(mainCamera);
        var max = GetScreen.MaxWorld(mainCamera);
        var centre = mainCamera.Transform.Position;
        // Undoes the sums in CalculatePosition: in a view from -6 to 10, x = 6 gives -4 for right
        // and (6 - 2) / 8 = 0.5 for centerRelative. The none mode gives 0, since placement ignores
        // its offset.
        var x = horizontal switch
        {
            hAlignment.left => position.X - min.X,
            hAlignment.center => position.X - centre.X,
            hAlignment.right => position.X - max.X,
            hAlignment.centerRelative => Fraction(position.X - centre.X, max.X - centre.X),
            _ => 0f,
        };
        var y = vertical switch
        {
            vAlignment.top => position.Y - max.Y,
            vAlignment.center => position.Y - centre.Y,
            vAlignment.bottom => position.Y - min.Y,
            vAlignment.centerRelative => Fraction(position.Y - centre.Y, max.Y - centre.Y),
            _ => 0f,
        };
        return new Vector2(x, y);
    }

    /// <summary>Keeps the object where it is now, as fractions of the half view from the centre.</summary>
    [Obsolete("Set centerRelative alignments and their offsets instead.")]
    public void GetRelativePosition()
    {
        var offsets = CalculateOffsetForPosition(Transform.Position, GetScreen.FindCamera(), hAlignment.centerRelative, vAlignment.centerRelative);
        xOffset = offsets.X;
        yOffset = offsets.Y;
        hAlign = hAlignment.centerRelative;
        vAlign = vAlignment.centerRelative;
    }

    /// <summary>
    /// The sign comes from part alone, matching the absolute half size in CalculatePosition: -4 of
    /// 8 gives -0.5. A half size of 0 gives 0 instead of a division by zero.
    /// </summary>
    internal static float Fraction(float part, float half)
    {
        var size = MathF.Abs(half);
        return size > 0f ? part / size : 0f;
    }
}
