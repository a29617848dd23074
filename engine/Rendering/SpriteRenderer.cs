/*
 * Keeps two vertex arrays for a sprite, one in local space and one in world space, and hands the
 * world one to the frame's geometry. Setters only bump a settings version through Change; the work
 * waits until Bounds or Emit calls Refresh. Refresh rebuilds the local quads when the settings or
 * the texture's size differ from the last build, then transforms them if they or the transform
 * changed. During a frame, culling reads Bounds first, so the later Emit normally finds the
 * vertices current. Refresh dereferences the sprite, so HasContent must hold before it runs.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite on its object: tinted, optionally mirrored about the pivot, once or tiled over an area.
/// The quads are kept in world space between frames and rebuilt only when the sprite, a setting or the
/// transform changes.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;
    private SpriteDrawMode drawMode;
    private Vector2 size = Vector2.One;

    [NonSerialized]
    private int settingsVersion;

    /// <summary>
    /// Starts unequal to settingsVersion, so the first Refresh builds.
    /// </summary>
    [NonSerialized]
    private int builtSettings = -1;

    [NonSerialized]
    private int builtTransform = -1;

    /// <summary>
    /// Texture coordinates are divided by the texture's size, so a resize makes the local quads
    /// stale even when no setting changed.
    /// </summary>
    [NonSerialized]
    private Vector2 builtTextureSize;

    [NonSerialized]
    private RenderVertex[] local = new RenderVertex[4];

    [NonSerialized]
    private RenderVertex[] world = new RenderVertex[4];

    [NonSerialized]
    private int vertexCount;

    [NonSerialized]
    private Bounds worldBounds;

    public Sprite? Sprite
    {
        get => sprite;
        set => Change(ref sprite, value);
    }

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public bool FlipX
    {
        get => flipX;
        set => Change(ref flipX, value);
    }

    public bool FlipY
    {
        get => flipY;
        set => Change(ref flipY, value);
    }

    public SpriteDrawMode DrawMode
    {
        get => drawMode;
        set => Change(ref drawMode, value);
    }

    /// <summary>The area a tiled sprite covers, in local units, placed around the pivot like the sprite itself.</summary>
    public Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    public override Bounds Bounds
    {
        get
        {
            if (!HasContent)
                return new Bounds(Transform.Position, Vector3.Zero);
            Refresh();
            return worldBounds;
        }
    }

    protected internal override bool HasContent => EngineObject.IsAlive(sprite) && EngineObject.IsAlive(sprite!.Texture);

    protected internal override void Emit(RenderGeometry geometry)
    {
        Refresh();
        geometry.AddQuads(sprite!.Texture, world.AsSpan(0, vertexCount));
    }

    private void Change<T>(ref T field, T value)
    {
        // Assigning an equal value leaves the version alone, so setting the same colour every
        // frame costs no rebuild.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        settingsVersion++;
    }

    private void Refresh()
    {
        var texture = sprite!.Texture;
        var textureSize = new Vector2(texture.Width, texture.Height);
        var localChanged = builtSettings != settingsVersion || builtTextureSize != textureSize;
        if (localChanged)
        {
            BuildLocal();
            builtSettings = settingsVersion;
            builtTextureSize = textureSize;
        }

        var version = Transform.Version;
        // New local quads need transforming even when the object has not moved.
        if (!localChanged && builtTransform == version)
            return;
        builtTransform = version;
        worldBounds = WorldVertices.Transform(local, vertexCount, ref world, Transform.LocalToWorld);
    }

    private void BuildLocal()
    {
        var s = sprite!;
        var tint = Color32.Premultiplied(color);
        var tile = s.Rect.Size / s.PixelsPerUnit;
        var pivot = s.Pivot / s.PixelsPerUnit;
        var uvMin = s.UvMin;
        var uvMax = s.UvMax;
        if (drawMode == SpriteDrawMode.Simple)
        {
            vertexCount = 0;
            // Subtracting the pivot puts it at the local origin: a 64x32 sprite at 32 pixels per
            // unit with pivot (32, 16) spans (-1, -0.5) to (1, 0.5).
            AddQuad(-pivot, -pivot + tile, uvMin, uvMax, tint);
            return;
        }

        var area = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        var origin = -s.NormalizedPivot * area;
        // The small subtraction keeps rounding error from adding a sliver column: a ratio of
        // 3.00001 gives 3, while 2.5 still gives 3. A zero area gives 0 and no quads.
        var columns = tile.X > 0f ? (int)MathF.Ceiling(area.X / tile.X - 1e-4f) : 0;
        var rows = tile.Y > 0f ? (int)MathF.Ceiling(area.Y / tile.Y - 1e-4f) : 0;
        vertexCount = 0;
        EnsureLocal(columns * rows * 4);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var lower = origin + new Vector2(column, row) * tile;
                // The last tile is cut at the area's edge and its texture range shrinks alike:
                // with width 2.5 and tile 1, column 2 is 0.5 wide and samples half the picture.
                var upper = Vector2.Min(lower + tile, origin + area);
                var part = (upper - lower) / tile;
                AddQuad(lower, upper, uvMin, uvMin + (uvMax - uvMin) * part, tint);
            }
        }
    }

    private void AddQuad(Vector2 lower, Vector2 upper, Vector2 uvLower, Vector2 uvUpper, Color32 tint)
    {
        EnsureLocal(vertexCount + 4);
        // Only positions are mirrored, about the pivot at the origin; a tiled area therefore flips
        // as a whole. Flipping one axis reverses the corners' winding.
        var fx = flipX ? -1f : 1f;
        var fy = flipY ? -1f : 1f;
        local[vertexCount++] = new RenderVertex(new Vector3(lower.X * fx, lower.Y * fy, 0f), tint, uvLower);
        local[vertexCount++] = new RenderVertex(new Vector3(lower.X * fx, upper.Y * fy, 0f), tint, new Vector2(uvLower.X, uvUpper.Y));
        local[vertexCount++] = new RenderVertex(new Vector3(upper.X * fx, upper.Y * fy, 0f), tint, uvUpper);
        local[vertexCount++] = new RenderVertex(new Vector3(upper.X * fx, lower.Y * fy, 0f), tint, new Vector2(uvUpper.X, uvLower.Y));
    }

    private void EnsureLocal(int count)
    {
        // Grows at least twofold and keeps the vertices already written; it never shrinks, so only
        // the first vertexCount entries are current.
        if (local.Length < count)
            Array.Resize(ref local, Math.Max(count, local.Length * 2));
    }
}
