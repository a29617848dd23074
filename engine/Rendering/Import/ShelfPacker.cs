namespace Engine.Rendering;

/// <summary>Places rectangles on horizontal shelves of one square page, as they come.</summary>
internal sealed class ShelfPacker(int size)
{
    private readonly List<Shelf> shelves = [];
    private int top;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > size || height > size)
            return false;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && shelf.NextX + width <= size && (best < 0 || shelf.Height < shelves[best].Height))
                best = i;
        }

        // A much taller shelf wastes its height; open a fitting one while the page has room.
        if (best >= 0 && shelves[best].Height > height * 2 && top + height <= size)
            best = -1;
        if (best < 0)
        {
            if (top + height > size)
                return false;
            shelves.Add(new Shelf(top, height, 0));
            top += height;
            best = shelves.Count - 1;
        }

        var chosen = shelves[best];
        x = chosen.NextX;
        y = chosen.Y;
        shelves[best] = chosen with { NextX = chosen.NextX + width };
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
