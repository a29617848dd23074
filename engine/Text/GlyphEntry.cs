namespace Engine.Text;

/// <summary>A glyph in the atlas: its pixel box around the pen (y down) and where it lies in the atlas.</summary>
internal readonly record struct GlyphEntry(int OffsetX, int OffsetY, int Width, int Height, int X, int Y);
