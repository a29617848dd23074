namespace Engine.Core;

/// <summary>
/// Components a frame pass walks, in the order they joined: the update phases, enabled renderers, cameras, sorting
/// groups and animators. Each component remembers its place under the list's <see cref="SlotKey"/>. Removal leaves a
/// hole that <see cref="Compact"/> closes between passes, keeping the order, so a pass can run while callbacks add
/// and remove members, without allocating.
/// </summary>
internal sealed class SlotList<T>(SlotKey key, int capacity)
    where T : Component
{
    private readonly int slot = (int)key;
    private T?[] items = new T?[capacity];
    private bool holes;

    public int Count { get; private set; }

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (item.slots[slot] >= 0)
            return;
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        item.slots[slot] = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        var index = item.slots[slot];
        if (index < 0 || index >= Count || !ReferenceEquals(items[index], item))
            return;
        items[index] = null;
        item.slots[slot] = -1;
        holes = true;
    }

    public void Compact()
    {
        if (!holes)
            return;
        var next = 0;
        for (var i = 0; i < Count; i++)
        {
            var item = items[i];
            if (item is null)
                continue;
            item.slots[slot] = next;
            items[next++] = item;
        }

        Array.Clear(items, next, Count - next);
        Count = next;
        holes = false;
    }

    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            if (items[i] is { } item)
                item.slots[slot] = -1;
        }

        Array.Clear(items, 0, Count);
        Count = 0;
        holes = false;
    }
}
