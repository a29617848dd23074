using Engine.Assets;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Keys that switch a member holding an object (a sprite renderer's sprite, say) at given times.</summary>
public sealed class ReferenceTrack
{
    private readonly ReferenceKey[] keys;
    private readonly EngineObject?[] values;
    private Type? loadedAs;

    internal ReferenceTrack(PropertyBinding binding, ReferenceKey[] keys)
    {
        Binding = binding;
        this.keys = TimeOrder.Sorted(keys, static k => k.Time);
        values = new EngineObject?[this.keys.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = this.keys[i].Value;
    }

    public PropertyBinding Binding { get; }

    public ReadOnlySpan<ReferenceKey> Keys => keys;

    internal float EndTime => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>The value in force at the time: the last key at or before it (the first key before any).</summary>
    internal EngineObject? Evaluate(float time)
    {
        if (values.Length == 0)
            return null;
        var lower = 0;
        var upper = keys.Length;
        while (upper - lower > 1)
        {
            var middle = (lower + upper) >> 1;
            if (keys[middle].Time <= time)
                lower = middle;
            else
                upper = middle;
        }

        return values[lower];
    }

    /// <summary>Loads content-path keys as the member's type, once; a missing one is logged and stays empty.</summary>
    internal void Resolve(Type memberType, object context)
    {
        if (loadedAs == memberType)
            return;
        loadedAs = memberType;
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i].ContentPath is not { } path)
                continue;
            values[i] = Content.Load(path, memberType);
            if (values[i] is null)
                Log.Warning("Animation key " + Binding + " at " + keys[i].Time + " s: no " + memberType.Name + " at content path '" + path + "'", context);
        }
    }
}
