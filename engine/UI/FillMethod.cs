namespace Engine.UI;

/// <summary>How a filled image reveals its sprite.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at the fill origin.</summary>
    Radial360,
}
