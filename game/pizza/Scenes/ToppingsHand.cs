using System.Numerics;
using Engine.Time;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Cooking.Toppings;

namespace Morvek.Recipes;

/// <summary>
/// The developer scenes' own hand at the toppings: it lays the chosen topping's next piece on its place, or sweeps
/// the grater over the pizza in rows, and tells how far it has got.
/// </summary>
public sealed class ToppingsHand
{
    public const float PlaceEvery = 0.4f;

    private float wait;
    private int sweep;

    /// <summary>How many topping pieces lie on the pizza, and how many there are.</summary>
    public static (int Placed, int All) Pieces(PizzaManager pizza)
    {
        ArgumentNullException.ThrowIfNull(pizza);
        var placed = 0;
        var all = 0;
        foreach (var slot in pizza.ingredients)
        {
            if (slot.IngredientControllerType != EIngredientControllerType.ItemToPaste)
                continue;
            all++;
            if (slot.IsBlocked)
                placed++;
        }

        return (placed, all);
    }

    /// <summary>The grater shown now, or null.</summary>
    public static PlateItemToPourController? ShownGrater(Step5GrindIngredients step) =>
        step?.speciesArrangementController?.GetAnyItem()?.GetComponent<PlateItemToPourController>();

    /// <summary>One frame of the hand's work.</summary>
    public void Work(Step5GrindIngredients step, Vector3 pizzaCentre)
    {
        if (step?.speciesArrangementController?.GetAnyItem() is not { } item)
            return;
        if (item.GetComponent<PlateItemToPourController>() is { } grater)
        {
            Grate(grater, pizzaCentre);
            return;
        }

        wait += GameTime.Delta;
        if (wait < PlaceEvery)
            return;
        wait = 0f;
        if (item.GetComponent<PlateItemController>() is { isActive: true } piece)
            piece.ForceDragEnd(true);
    }

    private void Grate(PlateItemToPourController grater, Vector3 centre)
    {
        if (!grater.isActive)
            return;
        if (!grater.IsDragging)
            grater.OnDragStart();
        var point = grater.drawPoint is { } draw ? draw.Position - grater.Transform.Position : Vector3.Zero;
        var aim = centre + new Vector3(sweep % 2 == 0 ? -1.1f : 1.1f, -1f + 0.4f * (sweep % 6), 0f) - point;
        grater.OnDrag(new Vector2(aim.X, aim.Y));
        if (Vector2.Distance(new Vector2(grater.Transform.Position.X, grater.Transform.Position.Y), new Vector2(aim.X, aim.Y)) < 0.15f)
            sweep++;
    }
}
