using System.Numerics;
using Engine.Core;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// The slide on the street: the ladder tower, the chute and the landing mat, the way points every rider follows,
/// where each walks off to, the tap hint at the top, and the family waiting to its left with Dad as the timid one.
/// </summary>
public sealed class SlidePiece : IRidePiece
{
    public const string Art = "park/rides/";
    public const int Coins = 4;
    public const float ChuteScale = 0.85f;

    /// <summary>Where each rider walks off to after landing, side by side.</summary>
    private static readonly Dictionary<Player, float> EndX = new() { [Player.Wobbo] = 4.9f, [Player.Hippo] = 5.6f, [Player.Batya] = 6.3f };

    public string Icon => ParkRides.Art + "Slide";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = RidePoint.Holder(site);
        var feet = site.Feet;

        new PicturePiece(Art + "ParkSlideTower") { At = new(-1.4f, feet - 0.1f, 0f), Order = 9, Name = "Tower" }.Build(obj.Transform);
        new PicturePiece(Art + "ParkSlideChute") { At = new(0.45f, feet - 0.1f, 0f), Order = 30, Scale = ChuteScale, Name = "Chute" }.Build(obj.Transform);
        new PicturePiece(Art + "ParkSlideMat") { At = new(4.6f, feet - 0.15f, 0f), Order = 9, Name = "Mat" }.Build(obj.Transform);

        var startClimb = RidePoint.Make(obj.Transform, "StartClimb", new Vector3(-1.05f, feet, 0f));
        var endClimb = RidePoint.Make(obj.Transform, "EndClimb", new Vector3(-1.05f, feet + 2.95f, 0f));
        var startPoint = RidePoint.Make(obj.Transform, "StartPoint", new Vector3(0.35f, feet + 2.95f, 0f));
        var middlePoint = RidePoint.Make(obj.Transform, "MiddlePoint", new Vector3(2.35f, feet + 1.35f, 0f));
        var endPoint = RidePoint.Make(obj.Transform, "EndPoint", new Vector3(3.95f, feet + 0.45f, 0f));
        var finger = new FigurePiece("Hands") { Animation = "Tap", At = new(0.9f, feet + 4.9f, 0f), Scale = 0.8f, Order = 1000, Name = "SlideFinger" }.Build(obj.Transform);
        finger.SceneObject.SetActive(false);

        var slide = obj.AddComponent<SlideController>().Takes(site);
        slide.countCoins = Coins;
        slide.ortoSize = 4.3f;
        slide.orthoSize4x3 = 5.6f;
        slide.cameraPosition = RidePoint.Make(obj.Transform, "CameraPosition", new Vector3(-0.4f, -0.3f, 0f));
        slide.customers = ParkFamilyPiece.Riders(obj.Transform, feet, figure: (o, who) =>
        {
            var rider = who == Player.Batya ? o.AddComponent<SlideFather>() : o.AddComponent<SlideCharacter>();
            rider.climb = "leesnitca";
            rider.slide = "sezd";
            rider.startClimb = startClimb;
            rider.endClimb = endClimb;
            rider.startPoint = startPoint;
            rider.middlePoint = middlePoint;
            rider.endPoint = endPoint;
            rider.end = RidePoint.Make(obj.Transform, "End" + who, new Vector3(EndX[who], feet, 0f));
            rider._finger = finger.SceneObject;
            return rider;
        });
        return slide;
    }
}
