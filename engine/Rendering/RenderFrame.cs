namespace Engine.Rendering;

/// <summary>The frame to draw: its triangles, and one render list per camera in drawing order.</summary>
public sealed class RenderFrame
{
    private readonly List<RenderList> lists = [];

    public RenderGeometry Geometry { get; } = new();

    public int ListCount { get; private set; }

    public RenderList GetList(int index) => index < ListCount ? lists[index] : throw new ArgumentOutOfRangeException(nameof(index), "RenderFrame.GetList | index >= ListCount | index = " + index);

    internal void Clear()
    {
        Geometry.Clear();
        ListCount = 0;
    }

    internal RenderList NextList()
    {
        if (ListCount == lists.Count)
            lists.Add(new RenderList());
        return lists[ListCount++];
    }
}
