namespace Engine.Text;

/// <summary>Where text sits in its box, horizontally (0 left, 0.5 centre, 1 right) and vertically (0 top, 1 bottom).</summary>
public readonly record struct TextAlign(float Horizontal, float Vertical);
