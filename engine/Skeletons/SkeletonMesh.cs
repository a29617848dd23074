using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// The quads a posed skeleton draws, rebuilt into the same buffers each time: four vertices per visible region
/// attachment in draw order (bottom-left, bottom-right, top-right, top-left of the picture), six indices per quad,
/// and runs of quads that share an atlas page. Positions are in skeleton space, after the bones' world transforms.
/// </summary>
public sealed class SkeletonMesh
{
    private SkeletonVertex[] vertices = new SkeletonVertex[64];
    private int[] indices = [];
    private SkeletonMeshRun[] runs = new SkeletonMeshRun[4];

    public SkeletonMesh() => GrowIndices(vertices.Length / 4);

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int RunCount { get; private set; }

    public ReadOnlySpan<SkeletonVertex> Vertices => vertices.AsSpan(0, VertexCount);

    /// <summary>Two triangles per quad indexing <see cref="Vertices"/>, counter-clockwise unless a bone mirrors the picture.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public ReadOnlySpan<SkeletonMeshRun> Runs => runs.AsSpan(0, RunCount);

    /// <summary>Smallest corner of all positions; zero when nothing draws.</summary>
    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    /// <summary>
    /// Fills the buffers from the skeleton's draw order. Call after <see cref="Skeleton.UpdateWorldTransform"/>.
    /// Empty slots, attachments without a region and fully transparent slots are left out.
    /// </summary>
    public void Build(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        VertexCount = 0;
        IndexCount = 0;
        RunCount = 0;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in skeleton.drawOrder)
        {
            if (slot.Attachment is not { Region: { } region } attachment)
                continue;
            var color = slot.Color * attachment.Color;
            if (color.A <= 0f)
                continue;
            EnsureQuadRoom();
            var bone = slot.Bone;
            var corners = attachment.Corners;
            var uvs = attachment.Uvs;
            var first = VertexCount;
            for (var i = 0; i < 4; i++)
            {
                var c = corners[i];
                var p = new Vector2(bone.A * c.X + bone.B * c.Y + bone.WorldX, bone.C * c.X + bone.D * c.Y + bone.WorldY);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                vertices[first + i] = new SkeletonVertex(p, uvs[i], color);
            }

            VertexCount += 4;
            IndexCount += 6;
            AddToRun(region.Page, first);
        }

        Min = VertexCount > 0 ? min : Vector2.Zero;
        Max = VertexCount > 0 ? max : Vector2.Zero;
    }

    private void AddToRun(AtlasPage page, int firstVertex)
    {
        if (RunCount > 0 && ReferenceEquals(runs[RunCount - 1].Page, page))
        {
            var last = runs[RunCount - 1];
            runs[RunCount - 1] = last with { VertexCount = last.VertexCount + 4, IndexCount = last.IndexCount + 6 };
            return;
        }

        if (RunCount == runs.Length)
            Array.Resize(ref runs, runs.Length * 2);
        runs[RunCount++] = new SkeletonMeshRun(page, firstVertex, 4, firstVertex / 4 * 6, 6);
    }

    private void EnsureQuadRoom()
    {
        if (VertexCount + 4 <= vertices.Length)
            return;
        Array.Resize(ref vertices, vertices.Length * 2);
        GrowIndices(vertices.Length / 4);
    }

    // The index pattern never changes, so it is written once for every quad the buffer can hold.
    private void GrowIndices(int quads)
    {
        var start = indices.Length / 6;
        Array.Resize(ref indices, quads * 6);
        for (var q = start; q < quads; q++)
        {
            var v = q * 4;
            var at = q * 6;
            indices[at] = v;
            indices[at + 1] = v + 1;
            indices[at + 2] = v + 2;
            indices[at + 3] = v + 2;
            indices[at + 4] = v + 3;
            indices[at + 5] = v;
        }
    }
}
