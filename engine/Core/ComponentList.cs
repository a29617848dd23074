namespace Engine.Core;

/// <summary>
/// The components called in one frame phase. Removal leaves a hole that is closed before the next pass,
/// so a pass can run while callbacks add and remove components, without allocating.
/// </summary>
internal sealed class ComponentList(int phase)
{
    private Component?[] items = new Component?[64];
    private bool holes;

    public int Count { get; private set; }

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        if (component.slots[phase] >= 0)
            return;
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        component.slots[phase] = Count;
        items[Count++] = component;
    }

    public void Remove(Component component)
    {
        var index = component.slots[phase];
        if (index < 0)
            return;
        items[index] = null;
        component.slots[phase] = -1;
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
            item.slots[phase] = next;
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
                item.slots[phase] = -1;
        }

        Array.Clear(items, 0, Count);
        Count = 0;
        holes = false;
    }
}
