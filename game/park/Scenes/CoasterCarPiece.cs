/*
 * Builds a carriage in two levels: the outer object is moved and turned by the path follower, and
 * a Body child holds the car picture and the rider, so both go along with it. Build hands the
 * parts back in one RollerCoaster.Carriage, through which the coaster can reach them.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Morvek.Recipes;
using OutfitChanger;
using SkinsChanger;

namespace Park.Recipes;

/// <summary>
/// One coaster car on the track with its rider: the car follows the path, tilting with it; the front car carries
/// the base that lights and balloons feel.
/// </summary>
public static class CoasterCarPiece
{
    /// <summary>
    /// Higher than RiderOrder, so the car is drawn over the rider, who then looks seated inside it.
    /// </summary>
    public const int CarOrder = 6;
    public const int RiderOrder = 5;
    public const float RiderHeight = 0.35f;

    public static RollerCoaster.Carriage Build(CurvedPath path, float distance, int index, float scale)
    {
        var obj = new SceneObject("Carriage" + index);
        var follower = obj.AddComponent<PathFollower>();
        follower.Path = path;
        follower.AlignToPath = true;
        follower.EndMode = PathEndMode.Stop;
        follower.Distance = distance;
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/CoasterCar");

        var body = new SceneObject("Body");
        body.Transform.SetParent(obj.Transform, false);
        // The scale applies to the car picture alone; the rider and the front car's trigger have
        // fixed sizes and must be adjusted by hand to suit another scale.
        new PicturePiece(RollerCoasterFakePiece.Art + "CoasterCar") { Order = CarOrder, Scale = scale, Name = "Car" }.Build(body.Transform);
        var actor = new FigurePiece("family") { Skins = ["Hippo"], At = new(-0.05f, RiderHeight, 0f), Scale = 0.3f, Order = RiderOrder, Name = "Rider" }.Build(body.Transform);
        var wearer = actor.SceneObject.AddComponent<SetSkinAtStart>();
        wearer._skeleton = actor;
        wearer._data = CharacterDataSO.Load();
        wearer._characterName = CharacterName.Hippo;
        if (index == 0)
        {
            var baseObj = new SceneObject("CarBase");
            baseObj.Transform.SetParent(obj.Transform, false);
            var box = baseObj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // With its offset the box spans -0.3 to 0.9 along the car and 0.05 to 0.55 in height.
            box.Size = new Vector2(1.2f, 0.5f);
            box.Offset = new Vector2(0.3f, 0.3f);
        }

        return new RollerCoaster.Carriage { carriage = follower, animator = animator, SetSkin = wearer, actor = actor };
    }
}
