namespace Engine.Skeletons;

/// <summary>One texture of an atlas, named by its content path; the renderer turns the name into a texture.</summary>
public sealed class AtlasPage
{
    internal AtlasPage(string texture, int width, int height)
    {
        Texture = texture;
        Width = width;
        Height = height;
    }

    public string Texture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The page's picture through the content folder (a PNG or JPG at <see cref="Texture"/>, else an SVG there),
    /// loaded once; null when there is none, which is logged once.
    /// </summary>
    public Rendering.Texture? GetTexture() => PageTextures.Get(this);

    public override string ToString() => Texture;
}
