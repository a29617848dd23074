namespace Engine.UI;

/// <summary>How an image lays its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>9-slice: corners keep their size, edges stretch one way, the centre both.</summary>
    Sliced,

    /// <summary>Only a part shows, by fill method and amount.</summary>
    Filled,
}
