using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Reorders one canvas's graphics so that those sharing a texture draw together, without changing the picture.
/// Each graphic goes one layer above the highest earlier graphic whose box overlaps its own and has another
/// texture, and level with overlapping ones that have its own; graphics then draw layer by layer, texture by
/// texture, and in hierarchy order within that, so two graphics that overlap never swap. A grid over the canvas
/// finds the earlier graphics near each one, so the cost grows with the graphics, not with their pairs.
/// </summary>
internal sealed class BatchOrder
{
    private const int Columns = 64;
    private const int Rows = 36;
    private const int IndexBits = 20;
    private const long IndexMask = (1L << IndexBits) - 1;

    private readonly int[] cellHead = new int[Columns * Rows];
    private readonly List<Texture> textures = new(8);
    private int[] entryItem = new int[256];
    private int[] entryNext = new int[256];
    private int entryCount;
    private Box[] boxes = new Box[64];
    private int[] seen = new int[64];
    private long[] keys = new long[64];
    private Vector2 origin;
    private Vector2 cellSize;

    public int Count { get; private set; }

    /// <summary>Starts a canvas.</summary>
    public void Begin()
    {
        textures.Clear();
        Count = 0;
    }

    /// <summary>The next graphic in hierarchy order, with its texture and the world box it draws in.</summary>
    public void Add(Texture texture, Vector2 min, Vector2 max)
    {
        var index = Count;
        if (index == keys.Length)
        {
            Array.Resize(ref keys, index * 2);
            Array.Resize(ref boxes, index * 2);
            Array.Resize(ref seen, index * 2);
        }

        boxes[index] = new Box(min, max, 0, Rank(texture));
        Count++;
    }

    /// <summary>
    /// Layers the graphics and puts them in drawing order; <see cref="IndexAt"/> then gives them one by one. The
    /// grid spans the graphics' own extent, so those beyond the canvas (a scroll view's rows) do not pile into its
    /// edge cells.
    /// </summary>
    public void Finish()
    {
        if (Count == 0)
            return;
        PlaceGrid();
        Array.Fill(cellHead, -1);
        Array.Clear(seen, 0, Count);
        entryCount = 0;
        for (var index = 0; index < Count; index++)
            Layer(index);
        Array.Sort(keys, 0, Count);
    }

    /// <summary>The hierarchy position of the n-th graphic to draw.</summary>
    public int IndexAt(int n) => (int)(keys[n] & IndexMask);

    private void PlaceGrid()
    {
        var min = boxes[0].Min;
        var max = boxes[0].Max;
        for (var i = 1; i < Count; i++)
        {
            min = Vector2.Min(min, boxes[i].Min);
            max = Vector2.Max(max, boxes[i].Max);
        }

        origin = min;
        var size = max - min;
        cellSize = new Vector2(MathF.Max(size.X / Columns, 1e-6f), MathF.Max(size.Y / Rows, 1e-6f));
    }

    /// <summary>Puts a graphic one layer above the highest earlier overlapping graphic of another texture.</summary>
    private void Layer(int index)
    {
        ref var placed = ref boxes[index];
        var (min, max, rank) = (placed.Min, placed.Max, placed.Rank);
        var x0 = Column(min.X);
        var x1 = Column(max.X);
        var y0 = Row(min.Y);
        var y1 = Row(max.Y);
        var layer = 0;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                for (var entry = cellHead[y * Columns + x]; entry >= 0; entry = entryNext[entry])
                {
                    var other = entryItem[entry];
                    if (seen[other] == index + 1)
                        continue;
                    seen[other] = index + 1;
                    ref readonly var box = ref boxes[other];
                    if (box.Min.X < max.X && box.Max.X > min.X && box.Min.Y < max.Y && box.Max.Y > min.Y)
                        layer = Math.Max(layer, box.Layer + (box.Rank == rank ? 0 : 1));
                }
            }
        }

        placed = placed with { Layer = layer };
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
                Link(y * Columns + x, index);
        }

        keys[index] = ((long)layer << (2 * IndexBits)) | ((long)rank << IndexBits) | (uint)index;
    }

    private void Link(int cell, int item)
    {
        if (entryCount == entryItem.Length)
        {
            Array.Resize(ref entryItem, entryCount * 2);
            Array.Resize(ref entryNext, entryCount * 2);
        }

        entryItem[entryCount] = item;
        entryNext[entryCount] = cellHead[cell];
        cellHead[cell] = entryCount++;
    }

    private int Rank(Texture texture)
    {
        for (var i = 0; i < textures.Count; i++)
        {
            if (ReferenceEquals(textures[i], texture))
                return i;
        }

        textures.Add(texture);
        return textures.Count - 1;
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - origin.X) / cellSize.X), 0, Columns - 1);

    private int Row(float y) => Math.Clamp((int)MathF.Floor((y - origin.Y) / cellSize.Y), 0, Rows - 1);

    private readonly record struct Box(Vector2 Min, Vector2 Max, int Layer, int Rank);
}
