using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;

namespace Morvek.Recipes;

/// <summary>
/// The bake's workstation: the belt's moving slats, seen only on the belt, and the three places of the ride: the
/// belt's start, its end past the oven, and the slicing board where the baked pizza is put down.
/// </summary>
public static class BakeStation
{
    public const float RideDuration = 5f;
    public const int BeltOrder = PizzaKitchen.ConveyorOrder + 1;

    /// <summary>How far the belt carries the pizza, and how far its slats move in that time.</summary>
    public const float RideLength = 9f;

    public static readonly Vector3 BeltStart = new(8f, -0.9f, 0f);
    public static readonly Vector3 BeltEnd = BeltStart + new Vector3(RideLength, 0f, 0f);

    /// <summary>The slats' picture is one ride longer than the belt; it starts shifted back by the ride.</summary>
    private static readonly Vector3 SlatsStart = new(PizzaKitchen.OvenX - RideLength / 2f, PizzaKitchen.ConveyorY, 0f);

    public static Step7Bake AddStep(SceneObject obj, PizzasManager pizzas)
    {
        var mask = new SceneObject("ConveyorBeltMask");
        mask.Transform.SetParent(obj.Transform, false);
        mask.Transform.LocalPosition = new Vector3(PizzaKitchen.OvenX, PizzaKitchen.ConveyorY, 0f);
        mask.AddComponent<SpriteMask>().Sprite = Content.Load<Sprite>("art/" + PizzaKitchen.Art + "ConveyorBeltMask");
        var slats = new PicturePiece(PizzaKitchen.Art + "ConveyorBelt") { At = SlatsStart, Order = BeltOrder, Name = "ConveyorBelt" }.Build(obj.Transform);
        slats.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var hum = obj.AddComponent<PlaySoundHelper>();
        hum.sound = AudioHelper.Sound.ConveyorWork;
        var step = obj.AddComponent<Step7Bake>();
        step.pizzasManager = pizzas;
        step.conveyor = slats.Transform;
        step.conveyorStepX = RideLength;
        step.pizzaMovingDuration = RideDuration;
        step.soundHelper = hum;
        step.pizzaLeftPosition = PizzaKitchen.Point(obj.Transform, "PizzaLeftPosition", BeltStart);
        step.pizzaRightPosition = PizzaKitchen.Point(obj.Transform, "PizzaRightPosition", BeltEnd);
        step.pizzaEndPosition = PizzaKitchen.Point(obj.Transform, "PizzaEndPosition", PizzaKitchen.SliceBoard);
        return step;
    }

}
