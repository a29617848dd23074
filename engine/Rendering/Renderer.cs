using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What every renderer shares: a sorting layer and an order within it, a world bounding box, and whether
/// some camera sees it. Once a frame, when a camera sees it, the engine asks it to <see cref="Emit"/> its
/// triangles. Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class Renderer : Component
{
    private int sortingLayerId;

    [NonSerialized]
    private bool visible;

    [NonSerialized]
    internal int firstItem;

    [NonSerialized]
    internal int itemCount;

    public int SortingLayerId
    {
        get => sortingLayerId;
        set => sortingLayerId = value;
    }

    /// <summary>The layer by name; an unknown name is logged once and draws on "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IsValid(sortingLayerId) ? SortingLayers.IdToName(sortingLayerId) : SortingLayers.DefaultName;
        set => sortingLayerId = SortingLayers.ResolveName(value, this);
    }

    public int SortingOrder { get; set; }

    /// <summary>Whether sprite masks cut it, and which way.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The world box around what the renderer draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>True while some camera saw it in the last frame built.</summary>
    public bool IsVisible => visible;

    /// <summary>False while there is nothing to draw (no sprite, no text); such a renderer is never visible.</summary>
    protected internal virtual bool HasContent => true;

    /// <summary>The point whose distance along a camera's axis orders equal layers and orders.</summary>
    protected internal virtual Vector3 SortPoint => Transform.Position;

    /// <summary>Adds this frame's triangles; called at most once a frame, when a camera sees the renderer.</summary>
    protected internal abstract void Emit(RenderGeometry geometry);

    protected internal override void OnEnable() => RenderSystem.Add(this);

    protected internal override void OnDisable()
    {
        RenderSystem.Remove(this);
        SetVisible(false);
    }

    internal void SetVisible(bool value)
    {
        if (visible == value)
            return;
        visible = value;
        var components = SceneObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IVisibilityHandler handler || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                if (value)
                    handler.OnBecameVisible();
                else
                    handler.OnBecameInvisible();
            }
            catch (Exception e)
            {
                Log.Exception(e, components[i]);
            }
        }
    }
}
