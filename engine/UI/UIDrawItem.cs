using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One graphic to draw: its triangles in its own space, the texture they sample (none draws flat colour), the
/// matrix into world space, the colour every vertex is multiplied by (tint and group alpha), and the clip
/// rectangle of the masks above it in the root canvas's space. The transform's version, taken with the matrix, tells
/// the drawing whether kept world positions still hold without reaching back into the transform.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, UIMesh Mesh, Texture? Texture, Matrix4x4 LocalToWorld, int TransformVersion, Color Multiply, bool Clipped, Rect ClipRect);
