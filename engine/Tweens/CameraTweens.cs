using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Zooms of an orthographic camera; the camera is the tween's target.</summary>
public static class CameraTweens
{
    public static Tween TweenOrthographicSize(this Camera camera, float end, float duration) =>
        Tweening.To(camera, static c => c.OrthographicSize, static (c, s) => c.OrthographicSize = s, end, duration);
}
