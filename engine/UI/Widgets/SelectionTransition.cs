namespace Engine.UI;

/// <summary>How a control shows its state.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>The target graphic is tinted with the state's colour, fading over the block's fade duration.</summary>
    ColorTint,
}
