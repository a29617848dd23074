using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Settings for everything below it: alpha multiplies the drawing; a non-interactable group's controls are
/// disabled and its objects receive no pointer events; a group that does not block the pointer lets it through
/// to what lies beneath. Groups multiply down the hierarchy unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Set(ref field, MathX.Clamp01(value)); } = 1f;

    public bool Interactable { get; set => Set(ref field, value); } = true;

    public bool BlocksPointer { get; set => Set(ref field, value); } = true;

    public bool IgnoreParentGroups { get; set => Set(ref field, value); }

    /// <summary>The canvases take the groups' settings down the hierarchy as they walk it, so a change asks for a walk.</summary>
    private static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        WorldState.HierarchyVersion++;
    }
}
