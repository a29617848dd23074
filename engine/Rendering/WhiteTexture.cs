using Engine.Core;

namespace Engine.Rendering;

/// <summary>A single white pixel, drawn stretched by particles and lines that have no picture of their own.</summary>
internal static class WhiteTexture
{
    private static Texture? texture;

    static WhiteTexture() => WorldState.Resetting += () => texture = null;

    public static Texture Instance
    {
        get
        {
            if (EngineObject.IsAlive(texture))
                return texture!;
            texture = new Texture(1, 1, TextureFormat.Rgba32, readable: false) { Name = "White", FilterMode = FilterMode.Point };
            texture.WritablePixels[0] = Color32.White;
            texture.Apply();
            return texture;
        }
    }
}
