namespace Engine.Rendering;

/// <summary>
/// Enabled renderers or cameras in the order they were enabled. Removal leaves a hole that the next
/// <see cref="Compact"/> closes, keeping the order, so the frame can walk the list without allocating.
/// </summary>
internal sealed class RegistryList<T>
    where T : class, IRegistered
{
    private T?[] items = new T?[256];
    private bool holes;

    public int Count { get; private set; }

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (item.RegistrySlot >= 0)
            return;
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        item.RegistrySlot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        var slot = item.RegistrySlot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(items[slot], item))
            return;
        items[slot] = null;
        item.RegistrySlot = -1;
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
            item.RegistrySlot = next;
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
                item.RegistrySlot = -1;
        }

        Array.Clear(items, 0, Count);
        Count = 0;
        holes = false;
    }
}
