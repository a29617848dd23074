using System.Numerics;
using Engine.Core;

namespace Carousel_v2;

/// <summary>What every built ride's piece makes the same way: the ride's object at its place on the street, and named points in it.</summary>
public static class RidePieceParts
{
    /// <summary>The ride's object, still switched off so its components wake only once the piece has set them.</summary>
    public static SceneObject Holder(ParkRideSite site)
    {
        var obj = new SceneObject(site.Ride.ToString());
        obj.SetActive(false);
        obj.Transform.SetParent(site.Street, false);
        obj.Transform.LocalPosition = new Vector3(site.X, 0f, 0f);
        return obj;
    }

    public static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(parent, false);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
