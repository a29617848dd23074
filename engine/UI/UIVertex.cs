using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One corner of a UI triangle: position in the graphic's own space, texture coordinate and colour.</summary>
public record struct UIVertex(Vector3 Position, Vector2 UV, Color Color);
