namespace Engine.Rendering;

/// <summary>The pixels a picture was drawn with, and the size its SVG declares (what it is drawn at a scale of 1).</summary>
internal readonly record struct RasterSize(int Width, int Height, int FullWidth, int FullHeight)
{
    public bool IsFull => Width == FullWidth && Height == FullHeight;
}
