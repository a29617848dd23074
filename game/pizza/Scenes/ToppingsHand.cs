using Game.Scripts.Cooking.Steps;

namespace Morvek.Recipes;

/// <summary>The developer scenes' own hand at the toppings: it lays the next waiting piece on its place.</summary>
public static class ToppingsHand
{
    /// <summary>How many pieces already lie on the pizza.</summary>
    public static int Placed(Step5GrindIngredients step)
    {
        var placed = 0;
        foreach (var piece in step.Pieces)
        {
            if (!piece.isActive)
                placed++;
        }

        return placed;
    }

    public static void PlaceNext(Step5GrindIngredients step)
    {
        foreach (var piece in step.Pieces)
        {
            if (!piece.isActive)
                continue;
            piece.ForceDragEnd(true);
            return;
        }
    }
}
