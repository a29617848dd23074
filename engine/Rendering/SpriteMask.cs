using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A sprite's shape that cuts other renderers: those set to show inside masks appear only within it, those
/// set to show outside only beyond it. Without a custom range it cuts everything a camera draws; with one it
/// cuts only renderers sorted after its back (layer and order) up to and including its front. It draws no
/// colour of its own. Pixels of the sprite whose alpha is at or below <see cref="AlphaCutoff"/> are not part of the shape.
/// </summary>
public sealed class SpriteMask : Renderer
{
    private int frontSortingLayerId;
    private int backSortingLayerId;

    [NonSerialized]
    private readonly RenderVertex[] quad = new RenderVertex[4];

    [NonSerialized]
    private Sprite? builtSprite;

    [NonSerialized]
    private int builtTransform = -1;

    [NonSerialized]
    private Bounds bounds;

    public Sprite? Sprite { get; set; }

    public float AlphaCutoff { get; set => field = Math.Clamp(value, 0f, 1f); } = 0.2f;

    public bool IsCustomRange { get; set; }

    public int FrontSortingLayerId
    {
        get => frontSortingLayerId;
        set => frontSortingLayerId = value;
    }

    /// <summary>The front layer by name; an unknown name is logged once and means "Default".</summary>
    public string FrontSortingLayerName
    {
        get => SortingLayers.IsValid(frontSortingLayerId) ? SortingLayers.IdToName(frontSortingLayerId) : SortingLayers.DefaultName;
        set => frontSortingLayerId = SortingLayers.ResolveName(value, this);
    }

    /// <summary>The last order (on the front layer) that the mask still cuts.</summary>
    public int FrontSortingOrder { get; set; }

    public int BackSortingLayerId
    {
        get => backSortingLayerId;
        set => backSortingLayerId = value;
    }

    public string BackSortingLayerName
    {
        get => SortingLayers.IsValid(backSortingLayerId) ? SortingLayers.IdToName(backSortingLayerId) : SortingLayers.DefaultName;
        set => backSortingLayerId = SortingLayers.ResolveName(value, this);
    }

    /// <summary>The order (on the back layer) after which the mask starts to cut.</summary>
    public int BackSortingOrder { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (!HasContent)
                return new Bounds(Transform.Position, Vector3.Zero);
            Refresh();
            return bounds;
        }
    }

    protected internal override bool HasContent => EngineObject.IsAlive(Sprite) && EngineObject.IsAlive(Sprite!.Texture);

    protected internal override void Emit(RenderGeometry geometry)
    {
        Refresh();
        geometry.AddQuads(Sprite!.Texture, quad);
    }

    private void Refresh()
    {
        var version = Transform.Version;
        if (ReferenceEquals(builtSprite, Sprite) && builtTransform == version)
            return;
        builtSprite = Sprite;
        builtTransform = version;
        var s = Sprite!;
        var size = s.Rect.Size / s.PixelsPerUnit;
        var lower = -s.Pivot / s.PixelsPerUnit;
        var upper = lower + size;
        var matrix = Transform.LocalToWorld;
        var uvMin = s.UvMin;
        var uvMax = s.UvMax;
        quad[0] = new RenderVertex(Vector3.Transform(new Vector3(lower, 0f), matrix), Color32.White, uvMin);
        quad[1] = new RenderVertex(Vector3.Transform(new Vector3(lower.X, upper.Y, 0f), matrix), Color32.White, new Vector2(uvMin.X, uvMax.Y));
        quad[2] = new RenderVertex(Vector3.Transform(new Vector3(upper, 0f), matrix), Color32.White, uvMax);
        quad[3] = new RenderVertex(Vector3.Transform(new Vector3(upper.X, lower.Y, 0f), matrix), Color32.White, new Vector2(uvMax.X, uvMin.Y));
        var box = new Bounds(quad[0].Position, Vector3.Zero);
        for (var i = 1; i < 4; i++)
            box.Encapsulate(quad[i].Position);
        bounds = box;
    }
}
