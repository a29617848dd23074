using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A band of even width through a list of points, its colour running from the start colour to the end
/// colour along its length; with <see cref="Loop"/> the last point joins the first. Points are in world
/// space unless <see cref="UseWorldSpace"/> is off, when they move with the object. Corners are mitred
/// (a sharp corner's mitre is cut at a few widths). Drawn in the x-y plane.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>The most points one line may have, so its band fits one draw item.</summary>
    public const int MaxPositions = 32000;

    private const float MiterLimit = 4f;

    private Vector3[] positions = [];
    private int positionCount;
    private bool loop;
    private float width = 0.1f;
    private Color startColor = Color.White;
    private Color endColor = Color.White;
    private bool useWorldSpace = true;

    [NonSerialized]
    private int version;

    [NonSerialized]
    private int builtVersion = -1;

    [NonSerialized]
    private int builtTransform = -1;

    [NonSerialized]
    private RenderVertex[] vertices = [];

    [NonSerialized]
    private ushort[] indices = [];

    [NonSerialized]
    private Vector3[] world = [];

    [NonSerialized]
    private int vertexCount;

    [NonSerialized]
    private int indexCount;

    [NonSerialized]
    private Bounds bounds;

    /// <summary>How many points the line has; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            if (value < 0 || value > MaxPositions)
                throw new ArgumentOutOfRangeException(nameof(value), "LineRenderer.PositionCount | count outside 0.." + MaxPositions + " | count = " + value);
            if (positions.Length < value)
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            for (var i = positionCount; i < value; i++)
                positions[i] = Vector3.Zero;
            positionCount = value;
            version++;
        }
    }

    public bool Loop
    {
        get => loop;
        set => Change(ref loop, value);
    }

    public float Width
    {
        get => width;
        set => Change(ref width, MathF.Max(0f, value));
    }

    public Color StartColor
    {
        get => startColor;
        set => Change(ref startColor, value);
    }

    public Color EndColor
    {
        get => endColor;
        set => Change(ref endColor, value);
    }

    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set => Change(ref useWorldSpace, value);
    }

    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    /// <summary>The band's triangles as last built, for tools and tests.</summary>
    public ReadOnlySpan<RenderVertex> Vertices
    {
        get
        {
            Refresh();
            return vertices.AsSpan(0, vertexCount);
        }
    }

    public ReadOnlySpan<ushort> Indices
    {
        get
        {
            Refresh();
            return indices.AsSpan(0, indexCount);
        }
    }

    protected internal override bool HasContent => positionCount >= 2 && width > 0f;

    public Vector3 GetPosition(int index) => positions[Check(index, nameof(GetPosition))];

    public void SetPosition(int index, Vector3 position)
    {
        positions[Check(index, nameof(SetPosition))] = position;
        version++;
    }

    /// <summary>Replaces every point; the count becomes the number given.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
        version++;
    }

    /// <summary>Copies the points into <paramref name="into"/> and answers how many there are.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        var n = Math.Min(into.Length, positionCount);
        positions.AsSpan(0, n).CopyTo(into);
        return positionCount;
    }

    protected internal override void Emit(RenderGeometry geometry)
    {
        Refresh();
        if (indexCount > 0)
            geometry.AddMesh(WhiteTexture.Instance, vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        version++;
    }

    private int Check(int index, string method)
    {
        if (index < 0 || index >= positionCount)
            throw new ArgumentOutOfRangeException(nameof(index), "LineRenderer." + method + " | index outside 0.." + (positionCount - 1) + " | index = " + index);
        return index;
    }

    private void Refresh()
    {
        var transformVersion = useWorldSpace ? 0 : Transform.Version;
        if (builtVersion == version && builtTransform == transformVersion)
            return;
        builtVersion = version;
        builtTransform = transformVersion;
        Build();
    }

    private void Build()
    {
        vertexCount = 0;
        indexCount = 0;
        if (positionCount < 2)
        {
            bounds = new Bounds(useWorldSpace ? (positionCount == 1 ? positions[0] : Vector3.Zero) : Transform.Position, Vector3.Zero);
            return;
        }

        var points = positionCount + (loop ? 1 : 0);
        if (world.Length < points)
            world = new Vector3[points];
        var matrix = useWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        for (var i = 0; i < positionCount; i++)
            world[i] = Vector3.Transform(positions[i], matrix);
        if (loop)
            world[positionCount] = world[0];

        if (vertices.Length < points * 2)
            vertices = new RenderVertex[points * 2];
        if (indices.Length < (points - 1) * 6)
            indices = new ushort[(points - 1) * 6];

        var total = 0f;
        for (var i = 1; i < points; i++)
            total += Vector3.Distance(world[i - 1], world[i]);

        var half = width * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var along = 0f;
        for (var i = 0; i < points; i++)
        {
            if (i > 0)
                along += Vector3.Distance(world[i - 1], world[i]);
            var side = Side(i, points) * half;
            var fraction = total > 0f ? along / total : (float)i / (points - 1);
            var tint = Color32.Premultiplied(Color.Lerp(startColor, endColor, fraction));
            var left = world[i] + side;
            var right = world[i] - side;
            vertices[vertexCount++] = new RenderVertex(left, tint, new Vector2(fraction, 1f));
            vertices[vertexCount++] = new RenderVertex(right, tint, new Vector2(fraction, 0f));
            min = Vector3.Min(min, Vector3.Min(left, right));
            max = Vector3.Max(max, Vector3.Max(left, right));
        }

        for (var i = 0; i < points - 1; i++)
        {
            var v = (ushort)(i * 2);
            indices[indexCount++] = v;
            indices[indexCount++] = (ushort)(v + 1);
            indices[indexCount++] = (ushort)(v + 3);
            indices[indexCount++] = v;
            indices[indexCount++] = (ushort)(v + 3);
            indices[indexCount++] = (ushort)(v + 2);
        }

        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>The offset to the band's left edge at point i, one half-width long on straight stretches, longer at corners.</summary>
    private Vector3 Side(int i, int points)
    {
        var incoming = Direction(i, points, -1);
        var outgoing = Direction(i, points, 1);
        if (incoming == Vector2.Zero)
            incoming = outgoing;
        if (outgoing == Vector2.Zero)
            outgoing = incoming;
        if (incoming == Vector2.Zero)
            return new Vector3(0f, 1f, 0f);

        var normal = Perpendicular(incoming);
        var sum = incoming + outgoing;
        if (sum.LengthSquared() < 1e-8f)
            return new Vector3(normal, 0f);
        var miter = Perpendicular(Vector2.Normalize(sum));
        var stretch = 1f / MathF.Max(Vector2.Dot(miter, normal), 1f / MiterLimit);
        return new Vector3(miter * stretch, 0f);
    }

    /// <summary>The unit direction from point i to its neighbour before (-1) or after (+1), wrapping round a loop.</summary>
    private Vector2 Direction(int i, int points, int step)
    {
        var j = i + step;
        if (loop)
        {
            var last = points - 1;
            if (j < 0)
                j = last - 1;
            else if (j > last)
                j = 1;
        }
        else if (j < 0 || j >= points)
        {
            return Vector2.Zero;
        }

        var d = step > 0 ? world[j] - world[i] : world[i] - world[j];
        var flat = new Vector2(d.X, d.Y);
        var length = flat.Length();
        return length > 1e-6f ? flat / length : Vector2.Zero;
    }

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);
}
