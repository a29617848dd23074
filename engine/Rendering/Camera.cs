using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking along its object's forward axis (+z unrotated). It shows
/// <see cref="OrthographicSize"/> world units above and below its centre, fills the whole screen, and draws
/// the renderers whose object layer is in <see cref="CullingMask"/>. Cameras draw in ascending <see cref="Depth"/>.
/// Screen points are in pixels from the lower-left corner; their z is the distance along the camera's axis.
/// A camera-mode canvas stands in front of it and draws in its list.
/// </summary>
public sealed class Camera : Component, ICanvasCamera
{
    public const string MainCameraTag = "MainCamera";

    private float aspectOverride;

    public float OrthographicSize { get; set; } = 5f;

    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public int PixelWidth => Math.Max(1, AppInfo.ScreenWidth);

    public int PixelHeight => Math.Max(1, AppInfo.ScreenHeight);

    /// <summary>Width over height: the screen's, unless set.</summary>
    public float Aspect
    {
        get => aspectOverride > 0f ? aspectOverride : (float)PixelWidth / PixelHeight;
        set => aspectOverride = value;
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var all = RenderSystem.Cameras;
            for (var i = 0; i < all.Count; i++)
            {
                var camera = all[i];
                if (camera is not null && camera.CompareTag(MainCameraTag))
                    return camera;
            }

            return null;
        }
    }

    /// <summary>Fills the list with the enabled cameras, in the order they were enabled.</summary>
    public static void GetAllCameras(List<Camera> results)
    {
        results.Clear();
        var all = RenderSystem.Cameras;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is { } camera)
                results.Add(camera);
        }
    }

    Quaternion ICanvasCamera.WorldRotation => Transform.WorldRotation;

    public void ResetAspect() => aspectOverride = 0f;

    /// <summary>Maps world points to clip space (x and y from -1 to 1, y up); depth is left to sorting.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var (position, right, up, _) = Axes();
            var sx = 1f / (OrthographicSize * Aspect);
            var sy = 1f / OrthographicSize;
            return new Matrix4x4(
                right.X * sx, up.X * sy, 0f, 0f,
                right.Y * sx, up.Y * sy, 0f, 0f,
                right.Z * sx, up.Z * sy, 0f, 0f,
                -Vector3.Dot(position, right) * sx, -Vector3.Dot(position, up) * sy, 0.5f, 1f);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (position, right, up, forward) = Axes();
        var x = (2f * screen.X / PixelWidth - 1f) * OrthographicSize * Aspect;
        var y = (2f * screen.Y / PixelHeight - 1f) * OrthographicSize;
        return position + right * x + up * y + forward * screen.Z;
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (position, right, up, forward) = Axes();
        var offset = world - position;
        var x = Vector3.Dot(offset, right) / (OrthographicSize * Aspect);
        var y = Vector3.Dot(offset, up) / OrthographicSize;
        return new Vector3((x + 1f) * 0.5f * PixelWidth, (y + 1f) * 0.5f * PixelHeight, Vector3.Dot(offset, forward));
    }

    /// <summary>The ray through a screen point, from the near plane along the camera's axis.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        return new Ray(origin, Axes().Forward);
    }

    /// <summary>The world box the camera sees, ignoring depth.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var (position, right, up, _) = Axes();
            var half = new Vector3(
                MathF.Abs(right.X) * OrthographicSize * Aspect + MathF.Abs(up.X) * OrthographicSize,
                MathF.Abs(right.Y) * OrthographicSize * Aspect + MathF.Abs(up.Y) * OrthographicSize,
                0f);
            return new Bounds(position with { Z = 0f }, half);
        }
    }

    internal (Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var t = Transform;
        var rotation = t.WorldRotation;
        return (t.Position, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
    }

    protected internal override void OnEnable() => RenderSystem.Add(this);

    protected internal override void OnDisable() => RenderSystem.Remove(this);
}
