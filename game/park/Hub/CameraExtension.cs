using Engine.Rendering;

namespace Carousel_v2;

/// <summary>The x of a camera's left and right view edges.</summary>
public static class CameraExtension
{
    public static float GetRight(this Camera camera) => camera.Transform.Position.X + (camera.OrthographicSize * camera.Aspect);

    public static float GetLeft(this Camera camera) => camera.Transform.Position.X - (camera.OrthographicSize * camera.Aspect);
}
