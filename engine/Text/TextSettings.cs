using Engine.Core;

namespace Engine.Text;

/// <summary>Everything text layout depends on besides the text itself.</summary>
/// <param name="Font">The font.</param>
/// <param name="Size">Font size in layout units (an em).</param>
/// <param name="Style">Bold and italic for the whole text.</param>
/// <param name="Color">Colour where no colour tag says otherwise.</param>
/// <param name="Box">The box the text is laid into: its lower-left corner and size.</param>
/// <param name="Align">Where the lines sit in the box.</param>
/// <param name="LineSpacing">Multiplies the font's line height.</param>
/// <param name="RichText">Whether b, i, color and size tags are read.</param>
/// <param name="Wrap">Break lines at the box's width.</param>
/// <param name="TruncateBelow">Drop lines that end below the box.</param>
/// <param name="PixelsPerUnit">Screen pixels per layout unit, for crisp glyphs; it never changes the layout.</param>
public readonly record struct TextSettings(
    Font Font,
    float Size,
    FontStyle Style,
    Color Color,
    Rect Box,
    TextAlign Align,
    float LineSpacing = 1f,
    bool RichText = true,
    bool Wrap = true,
    bool TruncateBelow = false,
    float PixelsPerUnit = 1f);
