using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything drawn on a canvas. A graphic builds its triangles in <see cref="OnPopulateMesh"/> when it is
/// marked dirty or its rectangle changed; mesh modifiers on the same object then change them.
/// Pointer targets are hit by the graphic ray caster inside their rectangle.
/// </summary>
[RequiresComponent(typeof(RectTransform))]
public abstract class Graphic : Component
{
    private static readonly List<IMeshModifier> Modifiers = new(4);

    private Color color = Color.White;

    [NonSerialized]
    private readonly UIMesh mesh = new();

    [NonSerialized]
    private bool dirty = true;

    [NonSerialized]
    private int builtRectVersion = -1;

    [NonSerialized]
    internal Color tint = Color.White;

    [NonSerialized]
    internal float visibility = 1f;

    [NonSerialized]
    internal Canvas? canvas;

    [NonSerialized]
    internal Canvas? sortingCanvas;

    [NonSerialized]
    internal float groupAlpha = 1f;

    [NonSerialized]
    internal bool blocksPointer = true;

    [NonSerialized]
    internal bool groupInteractable = true;

    [NonSerialized]
    internal bool clipped;

    [NonSerialized]
    internal Rect clipRect;

    /// <summary>Grows whenever the mesh is built again.</summary>
    [NonSerialized]
    internal int meshVersion;

    /// <summary>The canvas store holding the graphic's drawn triangles, and its slot there.</summary>
    [NonSerialized]
    internal CanvasStore? store;

    [NonSerialized]
    internal int storeSlot = -1;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether pointers hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas, as of the last canvas update.</summary>
    public Canvas? Canvas => canvas;

    /// <summary>Draw position among all graphics of the last canvas update; later is on top.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>The texture the triangles sample; none draws flat colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Asks for the triangles to be built again before the next drawing.</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <summary>The triangles as they will be drawn, rebuilt first when needed.</summary>
    public UIMesh GetMesh()
    {
        var rect = RectTransform;
        if (!dirty && builtRectVersion == rect.RectVersion && !MeshOutdated)
            return mesh;
        dirty = false;
        builtRectVersion = rect.RectVersion;
        meshVersion++;
        mesh.Clear();
        OnPopulateMesh(mesh);
        SceneObject.GetComponents(Modifiers);
        foreach (var modifier in Modifiers)
        {
            if (modifier is not Component { IsActiveAndEnabled: false })
                modifier.ModifyMesh(mesh);
        }

        Modifiers.Clear();
        return mesh;
    }

    /// <summary>True when something the graphic draws from changed behind its back (text's glyph atlas grew).</summary>
    protected virtual bool MeshOutdated => false;

    /// <summary>Whether a point in the rectangle's space counts as a hit; the rectangle test has passed already.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>Fills the mesh with the graphic's triangles; the base draws its rectangle in its colour.</summary>
    protected virtual void OnPopulateMesh(UIMesh target) => target.AddQuad(RectTransform.Rect, new Rect(0f, 0f, 1f, 1f), color);

    protected internal override void OnEnable() => SetVerticesDirty();

    protected internal override void OnDisable()
    {
        canvas = null;
        sortingCanvas = null;
        Depth = -1;
    }
}
