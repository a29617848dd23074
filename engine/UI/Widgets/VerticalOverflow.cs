namespace Engine.UI;

/// <summary>What text does below its rectangle.</summary>
public enum VerticalOverflow
{
    /// <summary>Lines that end below the rectangle are not drawn.</summary>
    Truncate,

    /// <summary>Lines run on past the bottom.</summary>
    Overflow,
}
