using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;

namespace Engine.Skeletons;

/// <summary>
/// Draws the posed skeleton of the <see cref="SkeletonAnimator"/> on its object in the world, as sprites draw:
/// 100 skeleton units (atlas pixels) make one unit of the object's space, and the object's transform places it.
/// Each attachment is one quad with its four corners where the bones put them, so a bone under uneven scale draws
/// a skewed quad and a mirrored one a flipped quad; quads from one atlas page join one draw item. Sorting layer,
/// order, visibility and masks work as for every renderer; the bounds follow the pose.
/// </summary>
[RequiresComponent(typeof(SkeletonAnimator))]
public sealed class SkeletonRenderer : Renderer
{
    /// <summary>Skeleton units per world unit, the same as sprites' pixels per unit.</summary>
    public const float PixelsPerUnit = 100f;

    [NonSerialized]
    private SkeletonAnimator? animator;

    [NonSerialized]
    private SkeletonMesh mesh = new();

    [NonSerialized]
    private int vertexCount;

    [NonSerialized]
    private RenderVertex[] world = new RenderVertex[64];

    [NonSerialized]
    private Bounds bounds;

    [NonSerialized]
    private int builtFrame = -1;

    /// <summary>The skeleton component this renderer draws; null when the object has none.</summary>
    public SkeletonAnimator? Animator => IsAlive(animator) ? animator : animator = GetComponent<SkeletonAnimator>();

    /// <summary>The world box around the current pose, built from it when asked.</summary>
    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    protected internal override bool HasContent => Animator is { IsValid: true };

    // The render system reads the bounds just before this, so the pose is built already.
    protected internal override void Emit(RenderGeometry geometry)
    {
        if (builtFrame != GameTime.FrameCount)
            Refresh();
        if (vertexCount == 0)
            return;
        foreach (var run in mesh.Runs)
        {
            if (PageTextures.Get(run.Page) is { } texture)
                geometry.AddQuads(texture, world.AsSpan(run.FirstVertex, run.VertexCount));
        }
    }

    private void Refresh()
    {
        builtFrame = GameTime.FrameCount;
        vertexCount = 0;
        var matrix = Transform.LocalToWorld;
        if (Animator is not { IsValid: true } source)
        {
            bounds = new Bounds(matrix.Translation, Vector3.Zero);
            return;
        }

        mesh.Build(source.Skeleton);
        var vertices = mesh.Vertices;
        if (vertices.Length == 0)
        {
            bounds = new Bounds(matrix.Translation, Vector3.Zero);
            return;
        }

        if (world.Length < vertices.Length)
            Array.Resize(ref world, Math.Max(vertices.Length, world.Length * 2));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            var p = Vector3.Transform(new Vector3(v.Position / PixelsPerUnit, 0f), matrix);
            world[i] = new RenderVertex(p, Color32.Premultiplied(v.Color), new Vector2(v.Uv.X, 1f - v.Uv.Y));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        vertexCount = vertices.Length;
        bounds = Bounds.FromMinMax(min, max);
    }
}
