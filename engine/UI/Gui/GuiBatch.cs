using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A stretch of the immediate-mode GUI's triangles with one texture (none: flat colour) and clip: indices
/// <see cref="IndexStart"/>.. of <see cref="Gui.Mesh"/>, positions in screen pixels from the bottom-left.
/// </summary>
public readonly record struct GuiBatch(Texture? Texture, int IndexStart, int IndexCount, bool Clipped, Rect ClipRect);
