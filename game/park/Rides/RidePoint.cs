using System.Numerics;
using Engine.Core;

namespace Carousel_v2;

/// <summary>What every ride's piece makes alike: its object on the street, its share of the site, and named empty points under it.</summary>
public static class RidePoint
{
    /// <summary>The ride's object at its place on the street, named after the ride.</summary>
    public static SceneObject Holder(ParkRideSite site)
    {
        var obj = new SceneObject(site.Ride.ToString());
        obj.Transform.SetParent(site.Street, false);
        obj.Transform.LocalPosition = new Vector3(site.X, 0f, 0f);
        return obj;
    }

    /// <summary>The ride takes its name, the shared outfit bar and the pause button from the site.</summary>
    public static T Takes<T>(this T ride, ParkRideSite site)
        where T : CarouselBase
    {
        ride.Name = site.Ride;
        ride.progressManager = site.Progress;
        ride.pauseButton = site.PauseButton;
        return ride;
    }

    /// <summary>A seat, a way point, a step, where the camera looks.</summary>
    public static Transform Make(Transform parent, string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(parent, false);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
