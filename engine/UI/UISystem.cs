using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Keeps the canvases up to date. Before the frame's updates it fits and lays out every canvas, notes what each
/// graphic is drawn with (canvas, order, group alpha, pointer blocking, clipping) and lets the current event system
/// deliver pointer events against that; after the late updates it does the same again and rebuilds the draw lists,
/// which it then hands to the frame as it is built. While the hierarchy and the settings the walk reads stay as they
/// were (no component went live or stopped, nothing moved in the hierarchy, no canvas group or sorting changed, no
/// mask is live), the last walk's graphics lists hold, and the draw items are made from them without walking again.
/// </summary>
internal sealed class UISystem : EngineSystem, IFrameSource
{
    private static UISystem? instance;

    private readonly CanvasDrawing drawing = new();
    private readonly List<Canvas> roots = new(8);
    private readonly List<Canvas> sortingCanvases = new(8);
    private Matrix4x4 rootWorldToLocal;
    private int depth;
    private int walkedVersion = -1;

    static UISystem() => WorldState.Resetting += () => instance = null;

    private UISystem()
    {
    }

    public static UISystem Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new UISystem();
                EngineSystems.Add(instance);
                RenderSystem.AddSource(instance);
            }

            return instance;
        }
    }

    /// <summary>Sorting canvases of the last update in drawing order: ascending sorting order, then hierarchy.</summary>
    public IReadOnlyList<Canvas> DrawOrder => sortingCanvases;

    public override int Order => -900;

    public override void EarlyUpdate()
    {
        Gui.BeginFrame();
        UpdateCanvases(buildMeshes: false);
        EventSystem.Current?.Process();
    }

    public override void LateUpdate() => UpdateCanvases(buildMeshes: true);

    void IFrameSource.Emit(RenderFrame frame) => drawing.Emit(frame, sortingCanvases);

    public void UpdateCanvases(bool buildMeshes)
    {
        var enabled = Canvas.Live;
        roots.Clear();
        for (var i = 0; i < enabled.Count; i++)
        {
            var canvas = enabled[i];
            canvas.FindParentCanvas();
            if (canvas.IsRootCanvas)
                roots.Add(canvas);
        }

        if (walkedVersion == WorldState.HierarchyVersion && RectMask.LiveCount == 0)
        {
            FromLastWalk(buildMeshes);
            return;
        }

        walkedVersion = WorldState.HierarchyVersion;
        sortingCanvases.Clear();
        depth = 0;
        foreach (var root in roots)
        {
            root.FitRoot();
            LayoutPass.Run(root.Transform);
            rootWorldToLocal = root.Transform.WorldToLocal;
            StartSortingCanvas(root);
            Collect(root.Transform, root, root, new GroupState(1f, true, true), false, default, buildMeshes);
        }

        // Stable insertion sort: equal orders keep hierarchy order, and nothing is allocated.
        for (var i = 1; i < sortingCanvases.Count; i++)
        {
            var item = sortingCanvases[i];
            var j = i - 1;
            while (j >= 0 && sortingCanvases[j].SortingOrder > item.SortingOrder)
            {
                sortingCanvases[j + 1] = sortingCanvases[j];
                j--;
            }

            sortingCanvases[j + 1] = item;
        }
    }

    /// <summary>Fits and lays out the roots as a walk would, then makes the draw items from the last walk's graphics, none of them clipped.</summary>
    private void FromLastWalk(bool buildMeshes)
    {
        foreach (var root in roots)
        {
            root.FitRoot();
            LayoutPass.Run(root.Transform);
        }

        if (!buildMeshes)
            return;
        foreach (var sorting in sortingCanvases)
        {
            sorting.drawItems.Clear();
            var graphics = sorting.graphics;
            for (var i = 0; i < graphics.Count; i++)
                AddDrawItem(graphics[i], sorting);
        }
    }

    private void StartSortingCanvas(Canvas canvas)
    {
        canvas.graphics.Clear();
        canvas.drawItems.Clear();
        sortingCanvases.Add(canvas);
    }

    private void Collect(Transform t, Canvas canvas, Canvas sorting, GroupState group, bool clipped, Rect clip, bool buildMeshes)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        var count = obj.ComponentCount;
        for (var i = 0; i < count; i++)
        {
            switch (obj.GetComponentAt(i))
            {
                case Canvas nested when nested != canvas && nested.IsActiveAndEnabled:
                    nested.parentCanvas = canvas;
                    canvas = nested;
                    if (nested.OverrideSorting)
                    {
                        sorting = nested;
                        StartSortingCanvas(nested);
                    }

                    break;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    group = g.IgnoreParentGroups
                        ? new GroupState(g.Alpha, g.Interactable, g.BlocksPointer)
                        : new GroupState(group.Alpha * g.Alpha, group.Interactable && g.Interactable, group.Blocks && g.BlocksPointer);
                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    var bounds = RootBounds((RectTransform)t);
                    clip = clipped ? Intersect(clip, bounds) : bounds;
                    clipped = true;
                    break;
            }
        }

        for (var i = 0; i < count; i++)
        {
            switch (obj.GetComponentAt(i))
            {
                case Graphic graphic when graphic.IsActiveAndEnabled:
                    graphic.canvas = canvas;
                    graphic.sortingCanvas = sorting;
                    graphic.groupAlpha = group.Alpha;
                    graphic.groupInteractable = group.Interactable;
                    graphic.blocksPointer = group.Blocks;
                    graphic.clipped = clipped;
                    graphic.clipRect = clip;
                    graphic.Depth = depth++;
                    sorting.graphics.Add(graphic);
                    if (buildMeshes)
                        AddDrawItem(graphic, sorting);
                    break;
                case Selectable selectable:
                    selectable.groupsAllowInteraction = group.Interactable;
                    break;
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), canvas, sorting, group, clipped, clip, buildMeshes);
    }

    private void AddDrawItem(Graphic graphic, Canvas sorting)
    {
        var alpha = graphic.groupAlpha * graphic.visibility;
        if (alpha <= 0f)
            return;
        var rect = graphic.RectTransform;
        if (graphic.clipped && !RootBounds(rect).Overlaps(graphic.clipRect))
            return;
        var mesh = graphic.GetMesh();
        if (mesh.Indices.Count == 0)
            return;
        var multiply = graphic.tint * new Color(1f, 1f, 1f, alpha);
        sorting.drawItems.Add(new UIDrawItem(graphic, mesh, graphic.MainTexture, rect.LocalToWorld, rect.Version, multiply, graphic.clipped, graphic.clipRect));
    }

    private Rect RootBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, rootWorldToLocal);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.XMin, b.XMin);
        var yMin = MathF.Max(a.YMin, b.YMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.FromMinMax(xMin, yMin, xMax, yMax);
    }

    private readonly record struct GroupState(float Alpha, bool Interactable, bool Blocks);
}
