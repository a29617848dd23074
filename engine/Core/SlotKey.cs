namespace Engine.Core;

/// <summary>Which of a component's remembered places in a <see cref="SlotList{T}"/> a list uses.</summary>
internal enum SlotKey
{
    Update,
    LateUpdate,
    FixedStep,

    /// <summary>The one list of its kind a component joins while enabled: renderers, cameras, sorting groups, animators.</summary>
    Registry,
}
