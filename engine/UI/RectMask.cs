using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below it to its rectangle; masks inside masks intersect.</summary>
[RequiresComponent(typeof(RectTransform))]
public sealed class RectMask : Component
{
    /// <summary>Masks live now; while there are any the canvases walk every frame, as clip rectangles follow the masks' moves.</summary>
    internal static int LiveCount { get; private set; }

    static RectMask() => WorldState.Resetting += () => LiveCount = 0;

    protected internal override void OnEnable() => LiveCount++;

    protected internal override void OnDisable() => LiveCount--;
}
