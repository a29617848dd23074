using Engine.Core;

namespace Engine.Text;

/// <summary>
/// One drawn glyph: where it lies (layout units, y up), its atlas region (texture coordinates) and colour.
/// Italic glyphs lean: a point at height y moves right by (y − <see cref="Baseline"/>) × <see cref="Slant"/>.
/// </summary>
public readonly record struct GlyphQuad(Rect Position, Rect UV, Color Color, float Slant, float Baseline);
