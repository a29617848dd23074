/*
 * Sets out the West look's shooting targets and tumbleweed and returns them as a skin for the fun
 * element manager. Build makes a hidden holder for each group and pairs it with a routine name,
 * the front targets in one list, the back targets and tumbleweed in the other. Target gives each
 * one its picture, glow, touch box and hit particles. Decor is called separately, and its cactuses
 * and rock hang under the look's own holder, so they come and go with that look.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Carousel_v2.TrainGame.TrainScenery;

namespace Carousel_v2.TrainGame;

/// <summary>The Wild West look's scenery: targets that pop up in front of the track and behind it, and a tumbleweed rolling by.</summary>
public static class TrainWestTheme
{
    public const string Name = "WildWest";
    public const float FrontTargetScale = 0.6f;
    public const float BackTargetScale = 0.5f;

    /// <summary>Clear of the street's flower beds at either side and of the Go button.</summary>
    public static readonly float[] FrontTargets = [-1.8f, -0.1f, 1.6f];
    public static readonly float[] BackTargets = [-2.2f, 0.4f, 3.0f];

    public static TrainFunElementManager.FunSkin Build(Transform ride)
    {
        var skin = new TrainFunElementManager.FunSkin { NameSkin = Name };
        var front = Holder(ride, "FrontTargets");
        foreach (var x in FrontTargets)
            Target(front.Transform, new Vector3(x, -4.75f, 0f), FrontTargetScale, FrontLayer);
        // The string names the routine that goes with this holder, so the two have to be renamed
        // together.
        skin.ListFunElements.Add(Element(front, "WildWest_Front"));

        var back = Holder(ride, "BackTargets");
        foreach (var x in BackTargets)
            Target(back.Transform, new Vector3(x, -2.05f, 0f), BackTargetScale, BackLayer);
        skin.ListBackFunElements.Add(Element(back, "WildWest_Back"));

        var weed = Holder(ride, "TumbleWeed");
        Picture(weed.Transform, "TrainTumbleweed", new(6.5f, -1.9f, 0f), 0.6f, BackLayer, 4);
        // The two points mark the roll from right to left; the first matches the picture's own
        // place, so move both together.
        Point(weed.Transform, "RollFrom", new(6.5f, -1.9f, 0f));
        Point(weed.Transform, "RollTo", new(-7.5f, -1.9f, 0f));
        skin.ListBackFunElements.Add(Element(weed, "WildWest_TumbleWeed"));
        return skin;
    }

    public static void Decor(Transform look)
    {
        Picture(look, "TrainCactus", new(-4.9f, -2.35f, 0f), 0.8f, BackLayer, 1);
        Picture(look, "TrainCactus", new(4.7f, -2.3f, 0f), 0.65f, BackLayer, 1);
        Picture(look, "TrainRock", new(2.0f, -2.1f, 0f), 0.6f, BackLayer, 1);
    }

    /// <summary>A target on its stand that rises from the ground, with its glow and its hit sparkle.</summary>
    private static ShootTargetController Target(Transform holder, Vector3 at, float scale, string layer)
    {
        var obj = new SceneObject("Target");
        obj.Transform.SetParent(holder, false);
        obj.Transform.LocalPosition = at;
        obj.Layer = Park.Recipes.ParkFamilyPiece.TouchableLayer;
        Picture(obj.Transform, "TrainTarget", Vector3.Zero, scale, layer, 6);
        // Glow and sparkle sit at 0.7 for the front scale of 0.6 and at about 0.58 for the back
        // scale of 0.5, which keeps them on the same spot of the picture.
        var light = Picture(obj.Transform, "TrainTargetLight", new(0f, 0.7f * scale / FrontTargetScale, 0f), scale * 1.1f, layer, 5).SceneObject;
        light.SetActive(false);
        var box = obj.AddComponent<BoxCollider>();
        // The offset is half the height, so the box stands on the target's base: at scale 0.6 it
        // is 0.78 by 1.14 and centred 0.57 up.
        box.Size = new Vector2(1.3f, 1.9f) * scale;
        box.Offset = new Vector2(0f, 0.95f * scale);
        var target = obj.AddComponent<ShootTargetController>();
        target._light = light;
        target._particles = Sparkle(obj.Transform, scale, layer);
        return target;
    }

    private static Engine.Rendering.ParticleSystem Sparkle(Transform target, float scale, string layer)
    {
        var obj = new SceneObject("Hit");
        obj.Transform.SetParent(target, false);
        obj.Transform.LocalPosition = new Vector3(0f, 0.7f * scale / FrontTargetScale, 0f);
        var sparkle = obj.AddComponent<Engine.Rendering.ParticleSystem>();
        Engine.Assets.Content.Load<Engine.Rendering.ParticlePreset>("particles/TrainTargetHit")?.ApplyTo(sparkle);
        sparkle.SortingLayerName = layer;
        sparkle.SortingOrder = 9;
        return sparkle;
    }
}
