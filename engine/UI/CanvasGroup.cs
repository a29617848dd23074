using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Settings for everything below it: alpha multiplies the drawing; a non-interactable group's controls are
/// disabled and its objects receive no pointer events; a group that does not block the pointer lets it through
/// to what lies beneath. Groups multiply down the hierarchy unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = MathX.Clamp01(value); } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
