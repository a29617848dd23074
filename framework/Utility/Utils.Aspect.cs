using Engine.Core;
using Engine.Rendering;

namespace Vorn;

public static partial class Utils
{
    /// <summary>
    /// Where the main camera's aspect ratio, clamped between the two given, lies between them: 0 at the smaller,
    /// 1 at the larger. 0 when there is no main camera, and when the two are equal.
    /// </summary>
    public static float GetAspectDelta(float min_aspect, float max_aspect)
    {
        var camera = Camera.Main;
        if (camera == null)
            return 0f;
        var lo = MathF.Min(min_aspect, max_aspect);
        var hi = MathF.Max(min_aspect, max_aspect);
        return MathX.InverseLerp(lo, hi, Math.Clamp(camera.Aspect, lo, hi));
    }
}
