using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Settings for everything below it: alpha multiplies the drawing; a non-interactable group's controls are
/// disabled and its objects receive no pointer events; a group that does not block the pointer lets it through
/// to what lies beneath. Groups multiply down the hierarchy unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool interactable = true;
    private bool blocksPointer = true;
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = MathX.Clamp01(value);
    }

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public bool BlocksPointer
    {
        get => blocksPointer;
        set => blocksPointer = value;
    }

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => ignoreParentGroups = value;
    }
}
