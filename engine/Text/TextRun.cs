using Engine.Core;

namespace Engine.Text;

/// <summary>A stretch of visible text with one style, colour and size, as the rich-text reader splits it.</summary>
internal readonly record struct TextRun(int Start, int Length, FontStyle Style, Color Color, float Size);
