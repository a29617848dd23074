/*
 * Appends the triangles of sliced and filled images to a mesh, in the rectangle's own space,
 * without clearing what the mesh already holds. Sliced builds a shared grid of corners and indexes
 * its visible cells. Filled cuts a straight fill down to one smaller quad through Part, and hands
 * a partial radial fill to Radial, which builds a fan from points found by Edge and Offset.
 * Positions and texture coordinates are cut by the same fractions, so a partial fill reveals the
 * picture instead of squeezing it. No state is kept between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The triangles of sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Nine cells over a 4 × 4 grid of shared corners (16 vertices, not 36), split as single quads are; borders
    /// shrink together when the rectangle is smaller than both of them.
    /// </summary>
    public static void Sliced(UIMesh mesh, Rect rect, Sprite sprite, float pixelsPerUnit, bool fillCenter, Color color)
    {
        var border = sprite.Border / pixelsPerUnit;
        var left = border.X;
        var bottom = border.Y;
        var right = border.Z;
        var top = border.W;
        // With borders of 30 and 30 on a width of 40 the scale is 40 / 60, so each becomes 20 and
        // the middle column has no width. The sum is tested above zero to keep the division valid.
        var scaleX = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        var scaleY = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        Span<float> xs = [rect.XMin, rect.XMin + left * scaleX, rect.XMax - right * scaleX, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom * scaleY, rect.YMax - top * scaleY, rect.YMax];
        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        // Texture coordinates use the sprite's unscaled border, so a shrunken border still shows
        // its whole strip of the picture.
        Span<float> us = [uvMin.X, uvMin.X + sprite.Border.X / tw, uvMax.X - sprite.Border.Z / tw, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y + sprite.Border.Y / th, uvMax.Y - sprite.Border.W / th, uvMax.Y];
        var start = mesh.Vertices.Count;
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
                mesh.AddVertex(new Vector3(xs[x], ys[y], 0f), new Vector2(us[x], vs[y]), color);
        }

        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !fillCenter)
                    continue;
                // Cells without area get no triangles; their corners stay in the mesh because
                // neighbouring cells index them.
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f)
                    continue;
                // Corners were added row by row, four to a row, so the one above is four further
                // on: x = 1, y = 2 gives start + 9 and start + 13.
                var lowerLeft = start + y * 4 + x;
                var upperLeft = lowerLeft + 4;
                mesh.AddTriangle(lowerLeft, upperLeft, upperLeft + 1);
                mesh.AddTriangle(upperLeft + 1, lowerLeft + 1, lowerLeft);
            }
        }
    }

    public static void Filled(UIMesh mesh, Rect rect, Rect uv, FillMethod method, FillOrigin origin, float amount, bool clockwise, Color color)
    {
        if (amount <= 0f)
            return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    // Any origin but Right fills from the left, including ones that make no sense
                    // for this method.
                    var fromRight = origin == FillOrigin.Right;
                    var part = Part(rect.XMin, rect.XMax, amount, fromRight);
                    var partUV = Part(uv.XMin, uv.XMax, amount, fromRight);
                    mesh.AddQuad(rect with { X = part.Min, Width = part.Max - part.Min }, uv with { X = partUV.Min, Width = partUV.Max - partUV.Min }, color);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var fromTop = origin == FillOrigin.Top;
                    var part = Part(rect.YMin, rect.YMax, amount, fromTop);
                    var partUV = Part(uv.YMin, uv.YMax, amount, fromTop);
                    mesh.AddQuad(rect with { Y = part.Min, Height = part.Max - part.Min }, uv with { Y = partUV.Min, Height = partUV.Max - partUV.Min }, color);
                    break;
                }

            default:
                if (amount >= 1f)
                    mesh.AddQuad(rect, uv, color);
                else
                    Radial(mesh, rect, uv, origin, amount, clockwise, color);
                break;
        }
    }

    /// <summary>
    /// For 10 to 30 at 0.25 this gives 10 to 15, or 25 to 30 when filling from the maximum.
    /// </summary>
    private static (float Min, float Max) Part(float min, float max, float amount, bool fromMax) =>
        fromMax ? (max - (max - min) * amount, max) : (min, min + (max - min) * amount);

    /// <summary>A fan from the centre over the part of the rectangle the sweep has passed.</summary>
    private static void Radial(UIMesh mesh, Rect rect, Rect uv, FillOrigin origin, float amount, bool clockwise, Color color)
    {
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        // Angles grow counter-clockwise from the right edge, so a clockwise sweep is negative. On
        // a square, 0.25 clockwise from Top runs from π/2 to 0 and passes one corner, giving four
        // vertices and two triangles.
        var sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        var centre = rect.Center;
        var first = mesh.Vertices.Count;
        Add(mesh, rect, uv, centre, color);
        Add(mesh, rect, uv, Edge(rect, start), color);
        // Corners sit at the angles of the rectangle's diagonals; every corner the sweep passes is a fan point.
        Span<float> corners = stackalloc float[4];
        var half = rect.Size / 2f;
        var diagonal = MathF.Atan2(half.Y, half.X);
        corners[0] = diagonal;
        corners[1] = MathF.PI - diagonal;
        corners[2] = MathF.PI + diagonal;
        corners[3] = MathF.Tau - diagonal;
        var added = 0;
        Span<float> passed = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var offset = Offset(start, corners[i], clockwise);
            // Strict bounds leave out a corner lying exactly on the start or end ray, since that
            // point is added anyway.
            if (offset > 0f && offset < MathF.Abs(sweep))
                passed[added++] = offset;
        }

        // Corners are tested in a fixed order, but the fan needs them in the order the sweep meets
        // them, or its triangles would overlap.
        passed[..added].Sort();
        foreach (var offset in passed[..added])
            Add(mesh, rect, uv, Edge(rect, start + offset * (clockwise ? -1f : 1f)), color);
        Add(mesh, rect, uv, Edge(rect, start + sweep), color);
        var last = mesh.Vertices.Count - 1;
        for (var i = first + 1; i < last; i++)
            mesh.AddTriangle(first, i, i + 1);
    }

    /// <summary>How far past the start an angle lies, going in the sweep's direction, in 0..2π.</summary>
    private static float Offset(float start, float angle, bool clockwise)
    {
        var d = clockwise ? start - angle : angle - start;
        // The remainder keeps the sign of its dividend, so a negative result is moved up one turn:
        // -π/4 becomes 7π/4.
        d %= MathF.Tau;
        return d < 0f ? d + MathF.Tau : d;
    }

    /// <summary>Where a ray from the centre at an angle leaves the rectangle.</summary>
    private static Vector2 Edge(Rect rect, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = rect.Size / 2f;
        // A ray almost parallel to an axis never reaches that pair of sides, so the huge distance
        // lets the other pair decide and avoids dividing by zero.
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return rect.Center + direction * MathF.Min(tx, ty);
    }

    private static void Add(UIMesh mesh, Rect rect, Rect uv, Vector2 point, Color color)
    {
        // A rectangle with no width or height takes the region's minimum coordinate instead of
        // dividing by zero.
        var u = rect.Width > 0f ? (point.X - rect.XMin) / rect.Width : 0f;
        var v = rect.Height > 0f ? (point.Y - rect.YMin) / rect.Height : 0f;
        mesh.AddVertex(new Vector3(point, 0f), new Vector2(uv.XMin + u * uv.Width, uv.YMin + v * uv.Height), color);
    }
}
