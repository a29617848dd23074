using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Places a renderer's local vertices in the world, growing the reused buffer only when it is too small.</summary>
internal static class WorldVertices
{
    /// <summary>Fills <paramref name="world"/> from the first <paramref name="count"/> local vertices and answers their bounds.</summary>
    public static Bounds Transform(RenderVertex[] local, int count, ref RenderVertex[] world, in Matrix4x4 matrix)
    {
        if (count == 0)
            return new Bounds(matrix.Translation, Vector3.Zero);
        if (world.Length < count)
            world = new RenderVertex[local.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(local[i].Position, matrix);
            world[i] = new RenderVertex(p, local[i].Color, local[i].Uv);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return Bounds.FromMinMax(min, max);
    }
}
