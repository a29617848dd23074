using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Builds the frame after every late update: sees which renderers each camera sees, has each seen
/// renderer add its triangles once, lets the frame sources (the UI) add theirs to camera lists and the
/// overlay, sorts each camera's list and then tells renderers whose visibility changed. The backend
/// draws <see cref="Frame"/>; a headless run builds it all the same.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private static readonly RenderSystem Instance = new();
    private static readonly SlotList<Renderer> Renderers = new(SlotKey.Registry, 256);
    private static readonly SlotList<Camera> CameraList = new(SlotKey.Registry, 256);
    private static readonly List<Renderer> Changed = new(64);
    private static readonly List<IFrameSource> Sources = new(2);
    private static Camera[] ordered = new Camera[8];

    static RenderSystem() => WorldState.Resetting += () =>
    {
        Renderers.Clear();
        CameraList.Clear();
        Changed.Clear();
        Sources.Clear();
        Array.Clear(ordered);
        Frame.Clear();
    };

    /// <summary>Runs after every other system's late update.</summary>
    public override int Order => 10_000;

    /// <summary>The last frame built.</summary>
    public static RenderFrame Frame { get; } = new();

    internal static SlotList<Camera> Cameras => CameraList;

    public override void LateUpdate() => Build();

    internal static void Build()
    {
        Renderers.Compact();
        CameraList.Compact();
        Frame.Clear();
        var cameraCount = OrderCameras();
        for (var c = 0; c < cameraCount; c++)
            Frame.NextList().Begin(ordered[c]);

        var geometry = Frame.Geometry;
        for (var i = 0; i < Renderers.Count; i++)
        {
            if (Renderers[i] is not { } renderer)
                continue;
            var seen = renderer.HasContent && Cull(renderer, i);
            renderer.itemCount = 0;
            if (seen)
                Emit(renderer, geometry);
            if (seen != renderer.IsVisible)
                Changed.Add(renderer);
        }

        for (var s = 0; s < Sources.Count; s++)
        {
            try
            {
                Sources[s].Emit(Frame);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        for (var c = 0; c < Frame.ListCount; c++)
            Frame.GetList(c).Sort(geometry, Renderers);
        Frame.Overlay.Sort(geometry, Renderers);
        Array.Clear(ordered, 0, cameraCount);

        for (var i = 0; i < Changed.Count; i++)
        {
            var renderer = Changed[i];
            if (renderer.IsActiveAndEnabled)
                renderer.SetVisible(!renderer.IsVisible);
        }

        Changed.Clear();
    }

    internal static void Add(Renderer renderer)
    {
        EngineSystems.Add(Instance);
        Renderers.Add(renderer);
    }

    internal static void Remove(Renderer renderer) => Renderers.Remove(renderer);

    /// <summary>Adds a source of draw items besides the renderers; a world reset removes it.</summary>
    internal static void AddSource(IFrameSource source)
    {
        EngineSystems.Add(Instance);
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    internal static void Add(Camera camera)
    {
        EngineSystems.Add(Instance);
        CameraList.Add(camera);
    }

    internal static void Remove(Camera camera) => CameraList.Remove(camera);

    private static bool Cull(Renderer renderer, int slot)
    {
        var bounds = renderer.Bounds;
        var layer = renderer.SceneObject.Layer;
        var seen = false;
        for (var c = 0; c < Frame.ListCount; c++)
        {
            var list = Frame.GetList(c);
            if (!list.Sees(layer, bounds))
                continue;
            list.AddRenderer(slot);
            seen = true;
        }

        return seen;
    }

    private static void Emit(Renderer renderer, RenderGeometry geometry)
    {
        renderer.firstItem = geometry.ItemCount;
        geometry.BeginRenderer(SortingLayers.ValueOf(renderer.SortingLayerId), renderer.SortingOrder, renderer.SortPoint);
        try
        {
            renderer.Emit(geometry);
        }
        catch (Exception e)
        {
            geometry.DiscardRenderer();
            Log.Exception(e, renderer);
        }

        renderer.itemCount = geometry.ItemCount - renderer.firstItem;
    }

    /// <summary>Copies the enabled cameras into drawing order: ascending depth, ties in enabling order.</summary>
    private static int OrderCameras()
    {
        var count = CameraList.Count;
        if (ordered.Length < count)
            ordered = new Camera[Math.Max(count, ordered.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var camera = CameraList[i]!;
            var j = i - 1;
            while (j >= 0 && ordered[j].Depth > camera.Depth)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = camera;
        }

        return count;
    }
}
