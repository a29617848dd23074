using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Conversions between screen pixels and rectangles. An overlay canvas lives in screen space (one world unit is
/// one pixel, origin at the bottom-left), so only camera canvases go through their camera.
/// </summary>
internal static class ScreenSpace
{
    public static bool ScreenToWorld(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint) =>
        ScreenToWorld(rect, screenPoint, CameraOf(rect), out worldPoint);

    /// <summary>As above, with the canvas's camera already known (none for an overlay).</summary>
    public static bool ScreenToWorld(RectTransform rect, Vector2 screenPoint, ICanvasCamera? camera, out Vector3 worldPoint)
    {
        Ray(camera, screenPoint, out var origin, out var direction);
        var normal = Vector3.Transform(Vector3.UnitZ, rect.WorldRotation);
        var facing = Vector3.Dot(normal, direction);
        if (MathF.Abs(facing) < 1e-6f)
        {
            worldPoint = default;
            return false;
        }

        var distance = Vector3.Dot(rect.Position - origin, normal) / facing;
        worldPoint = origin + direction * distance;
        return true;
    }

    public static bool ScreenToLocal(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!ScreenToWorld(rect, screenPoint, out var world))
        {
            localPoint = default;
            return false;
        }

        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static Vector2 WorldToScreen(RectTransform rect, Vector3 worldPoint)
    {
        var camera = CameraOf(rect);
        if (camera is null)
            return new Vector2(worldPoint.X, worldPoint.Y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    private static void Ray(ICanvasCamera? camera, Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        if (camera is null)
        {
            origin = new Vector3(screenPoint, -1f);
            direction = Vector3.UnitZ;
            return;
        }

        var near = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var far = camera.ScreenToWorldPoint(new Vector3(screenPoint, 1f));
        origin = near;
        direction = Vector3.Normalize(far - near);
    }

    /// <summary>The camera a rectangle's root canvas projects through; none for an overlay.</summary>
    public static ICanvasCamera? CameraOf(RectTransform rect) => rect.Canvas is { } canvas ? CameraOf(canvas) : null;

    public static ICanvasCamera? CameraOf(Canvas canvas) => canvas.RootCanvas.ActiveCamera;
}
