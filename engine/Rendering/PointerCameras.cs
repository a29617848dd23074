using System.Numerics;

namespace Engine.Rendering;

/// <summary>The camera through which pointer positions become world points when no caster names one.</summary>
internal static class PointerCameras
{
    /// <summary>The main camera, else the enabled camera drawn last (the one on top), else null.</summary>
    public static Camera? World()
    {
        var main = Camera.Main;
        if (main is not null)
            return main;
        Camera? top = null;
        var all = RenderSystem.Cameras;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (camera is not null && (top is null || camera.Depth >= top.Depth))
                top = camera;
        }

        return top;
    }

    /// <summary>The world x and y under a screen point; a 2D camera looks along z, so depth does not matter.</summary>
    public static Vector2 ToWorld(Camera camera, Vector2 screenPoint)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.NearClipPlane));
        return new Vector2(world.X, world.Y);
    }

    public static bool OnScreen(Camera camera, Vector2 screenPoint) =>
        screenPoint.X >= 0f && screenPoint.Y >= 0f && screenPoint.X <= camera.PixelWidth && screenPoint.Y <= camera.PixelHeight;
}
