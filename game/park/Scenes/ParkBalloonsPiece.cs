using System.Numerics;
using Carousel_v2;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Morvek.Recipes;

namespace Park.Recipes;

/// <summary>The park's pool of balloons in six colours, waiting below the ferris wheel for a ride to let them go.</summary>
public static class ParkBalloonsPiece
{
    public const string Art = ParkStreetPiece.Art;
    public static readonly string[] Colours = ["Coral", "Sun", "Pink", "Orange", "Sky", "Leaf"];

    /// <summary>The pool with its spawn point at x below the street; <paramref name="tune"/> sets the scene's values before the pool is made.</summary>
    public static BalloonsManager Build(float x, OutfitProgressManager? progress, Action<BalloonsManager>? tune = null)
    {
        var obj = new SceneObject("Balloons");
        obj.SetActive(false);
        var template = new PicturePiece(Art + "ParkBalloonCoral") { Order = 50, Scale = 0.8f, Name = "BalloonTemplate" }.Build(obj.Transform);
        var box = template.SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector2(1.1f, 1.4f);
        box.Offset = new Vector2(0f, 1.4f);
        var balloon = template.SceneObject.AddComponent<BalloonController>();
        balloon._render = template;
        balloon._collider = box;
        template.SceneObject.SetActive(false);

        var spawn = new SceneObject("BalloonSpawn");
        spawn.Transform.LocalPosition = new Vector3(x, -5f, 0f);
        var manager = obj.AddComponent<BalloonsManager>();
        manager._template = balloon;
        manager._holderBalloons = obj.Transform;
        manager._spawnTransform = spawn.Transform;
        manager._outfitProgressManager = progress;
        foreach (var colour in Colours)
        {
            if (Content.Load<Sprite>("art/" + Art + "ParkBalloon" + colour) is { } sprite)
                manager._listBalloonSprites.Add(sprite);
        }

        tune?.Invoke(manager);
        obj.SetActive(true);
        return manager;
    }
}
