namespace Engine.Skeletons;

/// <summary>A bone as authored: its parent and its setup pose relative to the parent.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>Null for a root bone. A parent always comes earlier in the skeleton's bone list.</summary>
    public BoneData? Parent { get; }

    public float Length { get; internal set; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    public float ScaleX { get; internal set; } = 1f;

    public float ScaleY { get; internal set; } = 1f;
}
