namespace Engine.Rendering;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite once, at its own size.</summary>
    Simple,

    /// <summary>The sprite repeated across <see cref="SpriteRenderer.Size"/> from the lower-left corner, cut at the far edges.</summary>
    Tiled,
}
