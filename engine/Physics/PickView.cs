using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>A camera's place, axis and depth range, taken once per pick.</summary>
internal readonly record struct PickView(Vector3 Position, Vector3 Forward, float Near, float Far)
{
    public static PickView Of(Camera camera)
    {
        var axes = camera.Axes();
        return new PickView(axes.Position, axes.Forward, camera.NearClipPlane, camera.FarClipPlane);
    }
}
