namespace Engine.Rendering;

/// <summary>How a renderer is cut by the sprite masks whose range covers it.</summary>
public enum MaskInteraction
{
    /// <summary>Masks do not touch it.</summary>
    None,

    /// <summary>It shows only where some mask's shape is.</summary>
    VisibleInsideMask,

    /// <summary>It shows only where no mask's shape is.</summary>
    VisibleOutsideMask,
}
