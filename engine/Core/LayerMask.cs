namespace Engine.Core;

/// <summary>A set of object layers as bits.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => layer >= 0 && layer < Layers.Count && (Value & (1 << layer)) != 0;

    /// <summary>A mask of the named layers; unknown names are skipped.</summary>
    public static LayerMask FromNames(params string[] names)
    {
        var value = 0;
        foreach (var name in names)
        {
            var layer = Layers.NameToLayer(name);
            if (layer >= 0)
                value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}
