using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below it to its rectangle; masks inside masks intersect.</summary>
[RequiresComponent(typeof(RectTransform))]
public sealed class RectMask : Component
{
}
