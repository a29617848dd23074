namespace Engine.Rendering;

/// <summary>A named drawing layer: <see cref="Id"/> stays the same when the list is reordered, <see cref="Value"/> is its place back to front.</summary>
public readonly record struct SortingLayerInfo(int Id, string Name, int Value);
