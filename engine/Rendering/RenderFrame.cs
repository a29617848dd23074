using Engine.Platform;

namespace Engine.Rendering;

/// <summary>The frame to draw: its triangles, one render list per camera in drawing order, then the overlay.</summary>
public sealed class RenderFrame
{
    private readonly List<RenderList> lists = [];

    public RenderGeometry Geometry { get; } = new();

    /// <summary>Drawn over every camera's list, in screen pixels: the overlay canvases, then the immediate-mode GUI.</summary>
    public RenderList Overlay { get; } = new();

    public int ListCount { get; private set; }

    public RenderList GetList(int index) => index < ListCount ? lists[index] : throw new ArgumentOutOfRangeException(nameof(index), "RenderFrame.GetList | index >= ListCount | index = " + index);

    internal void Clear()
    {
        Geometry.Clear();
        ListCount = 0;
        Overlay.BeginOverlay(AppInfo.ScreenWidth, AppInfo.ScreenHeight);
    }

    internal RenderList NextList()
    {
        if (ListCount == lists.Count)
            lists.Add(new RenderList());
        return lists[ListCount++];
    }
}
