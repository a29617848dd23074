using System.Numerics;
using Engine.Core;

namespace Carousel_v2;

/// <summary>A named empty point under a ride: a seat, a way point, a step, where the camera looks.</summary>
public static class RidePoint
{
    public static Transform Make(Transform parent, string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(parent, false);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
