using System.Numerics;
using Engine.Core;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;

namespace Morvek.Recipes;

/// <summary>The toppings workstation: the plate beside the pizza, with room for the pieces in three rows.</summary>
public static class ToppingsStation
{
    public const int Columns = 4;
    public const int Rows = 3;
    public const float Spacing = 0.75f;

    /// <summary>The plate's middle, right of the dough board.</summary>
    public static readonly Vector3 PlateCenter = new(4.6f, -0.9f, 0f);

    public const int PlateOrder = 4;

    public static Step5GrindIngredients AddStep(SceneObject obj, PizzasManager pizzas)
    {
        var plate = new PicturePiece(PizzaKitchen.Art + "ToppingPlate") { At = PlateCenter, Order = PlateOrder, Name = "ToppingPlate" }.Build(obj.Transform);
        var step = obj.AddComponent<Step5GrindIngredients>();
        step.plate = plate.SceneObject;
        plate.SceneObject.SetActive(false);
        step.pizzasManager = pizzas;
        step.platePoints = PlatePoints();
        var sound = obj.AddComponent<PlaySoundHelper>();
        sound.sound = AudioHelper.Sound.IngredientSet;
        step.soundHelper = sound;
        return step;
    }

    private static Vector3[] PlatePoints()
    {
        var points = new Vector3[Columns * Rows];
        for (var i = 0; i < points.Length; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            points[i] = PlateCenter + new Vector3((column - (Columns - 1) / 2f) * Spacing, ((Rows - 1) / 2f - row) * Spacing, 0f);
        }

        return points;
    }
}
