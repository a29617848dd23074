using System.Numerics;
using Engine.Rendering;

namespace Vorn;

/// <summary>
/// What the main camera sees, in world units: its edges, size and point conversions, so scenes can place things
/// at the screen's border. Without any camera every edge and size is 0 and points pass through unchanged.
/// </summary>
public static class GetScreen
{
    public const string MainCameraName = "Main Camera";

    private static readonly List<Camera> Cameras = [];

    public static float left => MinWorld(FindCamera()).X;

    public static float right => MaxWorld(FindCamera()).X;

    public static float bottom => MinWorld(FindCamera()).Y;

    public static float top => MaxWorld(FindCamera()).Y;

    public static float width => FindCamera() is { } cam ? 2f * cam.OrthographicSize * cam.Aspect : 0f;

    public static float height => FindCamera() is { } cam ? 2f * cam.OrthographicSize : 0f;

    /// <summary>The main camera; else the first one named "Main Camera"; else the first camera; else null.</summary>
    public static Camera? FindCamera()
    {
        var main = Camera.Main;
        if (main is not null)
            return main;
        Camera.GetAllCameras(Cameras);
        Camera? found = null;
        foreach (var camera in Cameras)
        {
            if (camera.SceneObject.Name == MainCameraName)
            {
                found = camera;
                break;
            }
        }

        found ??= Cameras.Count > 0 ? Cameras[0] : null;
        Cameras.Clear();
        return found;
    }

    /// <summary>The lower-left corner of the camera's view, at the camera's depth.</summary>
    public static Vector3 MinWorld(Camera? cam)
    {
        if (cam is null)
            return Vector3.Zero;
        var centre = cam.Transform.Position;
        return new Vector3(centre.X - cam.OrthographicSize * cam.Aspect, centre.Y - cam.OrthographicSize, centre.Z);
    }

    /// <summary>The upper-right corner of the camera's view, at the camera's depth.</summary>
    public static Vector3 MaxWorld(Camera? cam)
    {
        if (cam is null)
            return Vector3.Zero;
        var centre = cam.Transform.Position;
        return new Vector3(centre.X + cam.OrthographicSize * cam.Aspect, centre.Y + cam.OrthographicSize, centre.Z);
    }

    public static Vector3 ScreenToWorldPoint(Vector3 point) => FindCamera()?.ScreenToWorldPoint(point) ?? point;

    /// <summary>The screen point's x and y in pixels from the lower left.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 point)
    {
        var screen = FindCamera()?.WorldToScreenPoint(point) ?? point;
        return new Vector2(screen.X, screen.Y);
    }
}
