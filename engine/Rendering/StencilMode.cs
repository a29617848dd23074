namespace Engine.Rendering;

/// <summary>
/// What the backend does with one entry of a render list. Masks count up where their shape is (pixels
/// whose alpha passes the mask's cut-off) at the back of their range and count down again after its front;
/// renderers inside a mask draw where the count is above zero, those outside where it is zero.
/// </summary>
public enum StencilMode : byte
{
    /// <summary>Draw normally.</summary>
    None,

    /// <summary>Draw only where the mask count is above zero.</summary>
    Inside,

    /// <summary>Draw only where the mask count is zero.</summary>
    Outside,

    /// <summary>Draw no colour; add one to the mask count where the shape is.</summary>
    AddMask,

    /// <summary>Draw no colour; take one from the mask count where the shape is.</summary>
    RemoveMask,
}
