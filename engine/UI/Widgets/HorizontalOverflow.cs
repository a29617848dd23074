namespace Engine.UI;

/// <summary>What text does at its rectangle's side edges.</summary>
public enum HorizontalOverflow
{
    /// <summary>Lines break at the width.</summary>
    Wrap,

    /// <summary>Lines run on past the edges.</summary>
    Overflow,
}
