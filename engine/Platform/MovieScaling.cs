namespace Engine.Platform;

/// <summary>How a full-screen movie fits the screen.</summary>
public enum MovieScaling
{
    /// <summary>Whole picture visible, bars where the aspect ratios differ.</summary>
    AspectFit,

    /// <summary>Screen filled, aspect ratio kept, edges cut off.</summary>
    AspectFill,

    /// <summary>Stretched to the screen.</summary>
    Fill,
}
