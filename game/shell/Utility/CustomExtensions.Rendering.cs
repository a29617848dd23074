using System.Numerics;
using Engine.Core;
using Engine.Rendering;

public static partial class CustomExtensions
{
    /// <summary>The main camera's world point for the screen point's x and y, at depth <paramref name="z"/> from the camera.</summary>
    public static Vector3 ToWorldPosition(this Vector2 screenPoint, float z)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("CustomExtensions.ToWorldPosition | Camera.Main == null");
        return camera.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, z));
    }

    public static Vector3 ToWorldPosition(this Vector3 screenPoint, float z) => new Vector2(screenPoint.X, screenPoint.Y).ToWorldPosition(z);

    /// <summary>A new sprite over the whole texture, its pivot at the lower-left corner.</summary>
    public static Sprite ToSprite(this Texture texture) =>
        Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero);
}
