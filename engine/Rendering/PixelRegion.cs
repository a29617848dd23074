namespace Engine.Rendering;

/// <summary>A block of a texture's pixels at (X, Y), bottom-up rows, waiting to be uploaded.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height, Color32[] Pixels);
