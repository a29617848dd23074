using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The surface UI is drawn on. A root canvas sizes and places its rectangle over the screen (overlay) or in front
/// of its camera; a canvas inside another draws with it unless it overrides the sorting. Canvases draw in
/// ascending sorting order; inside one, graphics draw in hierarchy order, later ones on top.
/// </summary>
[RequiresComponent(typeof(RectTransform))]
public sealed class Canvas : Component
{
    internal static readonly List<Canvas> Live = new(8);

    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenOverlay;
    private int sortingOrder;
    private int sortingLayerId;

    [NonSerialized]
    internal readonly List<Graphic> graphics = new(16);

    [NonSerialized]
    internal readonly List<UIDrawItem> drawItems = new(16);

    [NonSerialized]
    internal readonly CanvasStore store = new();

    [NonSerialized]
    internal Canvas? parentCanvas;

    [NonSerialized]
    private float scaleFactor = 1f;

    static Canvas() => WorldState.Resetting += Live.Clear;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    /// <summary>Order among canvases; higher draws on top and is hit first.</summary>
    public int SortingOrder
    {
        get => OverrideSorting || IsRootCanvas ? sortingOrder : parentCanvas!.SortingOrder;
        set
        {
            if (sortingOrder == value)
                return;
            sortingOrder = value;
            WorldState.HierarchyVersion++;
        }
    }

    /// <summary>A nested canvas with this set sorts by its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            WorldState.HierarchyVersion++;
        }
    }

    /// <summary>The sorting layer a camera canvas sorts in among the world's renderers; a nested canvas takes its parent's unless it overrides the sorting.</summary>
    public int SortingLayerId
    {
        get => OverrideSorting || IsRootCanvas ? sortingLayerId : parentCanvas!.SortingLayerId;
        set => sortingLayerId = value;
    }

    /// <summary>The sorting layer by name; an unknown name is logged once and sorts on "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IsValid(SortingLayerId) ? SortingLayers.IdToName(SortingLayerId) : SortingLayers.DefaultName;
        set => sortingLayerId = SortingLayers.ResolveName(value ?? SortingLayers.DefaultName, this);
    }

    /// <summary>The camera of a camera-mode canvas; without one (or with a destroyed one) the canvas acts as an overlay.</summary>
    public ICanvasCamera? WorldCamera { get; set; }

    /// <summary>Distance in front of the camera at which a camera-mode canvas stands.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsRootCanvas => parentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.parentCanvas is not null)
                canvas = canvas.parentCanvas;
            return canvas;
        }
    }

    /// <summary>Screen pixels per canvas unit, set by the root canvas's scaler.</summary>
    public float ScaleFactor => RootCanvas.scaleFactor;

    /// <summary>The camera a root canvas stands in front of: its live world camera in camera mode, else none.</summary>
    internal ICanvasCamera? ActiveCamera =>
        renderMode == CanvasRenderMode.ScreenCamera && WorldCamera is not null && (WorldCamera is not EngineObject o || EngineObject.IsAlive(o)) ? WorldCamera : null;

    /// <summary>Draws as its own layer: a root canvas or one that overrides the sorting.</summary>
    public bool IsSortingCanvas => IsRootCanvas || OverrideSorting;

    /// <summary>What this canvas draws this frame, in order; filled after the late updates.</summary>
    public IReadOnlyList<UIDrawItem> DrawItems => drawItems;

    /// <summary>Every canvas that draws as its own layer, in drawing order, as of the last canvas update.</summary>
    public static IReadOnlyList<Canvas> DrawingOrder => UISystem.Instance.DrawOrder;

    /// <summary>Lays out and rebuilds every canvas now, as the frame would before drawing.</summary>
    public static void ForceUpdateCanvases() => UISystem.Instance.UpdateCanvases(buildMeshes: true);

    protected internal override void OnEnable()
    {
        FindParentCanvas();
        Live.Add(this);
        _ = UISystem.Instance;
        if (IsRootCanvas)
            FitRoot();
    }

    protected internal override void OnDisable()
    {
        Live.Remove(this);
        graphics.Clear();
        drawItems.Clear();
        store.Clear();
    }

    internal void FindParentCanvas() =>
        parentCanvas = Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Scales and places a root canvas's rectangle to cover the screen.</summary>
    internal void FitRoot()
    {
        var screen = new Vector2(MathF.Max(1f, AppInfo.ScreenWidth), MathF.Max(1f, AppInfo.ScreenHeight));
        var scaler = GetComponent<CanvasScaler>();
        scaleFactor = scaler is not null && scaler.IsActiveAndEnabled ? scaler.ScaleFor(screen) : 1f;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / scaleFactor;

        var camera = ActiveCamera;
        Vector3 centre;
        Quaternion rotation;
        float unit;
        if (camera is null)
        {
            centre = new Vector3(screen / 2f, 0f);
            rotation = Quaternion.Identity;
            unit = scaleFactor;
        }
        else
        {
            centre = camera.ScreenToWorldPoint(new Vector3(screen / 2f, PlaneDistance));
            var step = camera.ScreenToWorldPoint(new Vector3(screen.X / 2f + 1f, screen.Y / 2f, PlaneDistance));
            rotation = camera.WorldRotation;
            unit = Vector3.Distance(centre, step) * scaleFactor;
        }

        if (rect.WorldRotation != rotation)
            rect.WorldRotation = rotation;
        if (rect.Position != centre)
            rect.Position = centre;
        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(unit / NonZero(parentScale.X), unit / NonZero(parentScale.Y), unit / NonZero(parentScale.Z));
        if (rect.LocalScale != scale)
            rect.LocalScale = scale;
    }

    private static float NonZero(float value) => value == 0f ? 1f : value;
}
