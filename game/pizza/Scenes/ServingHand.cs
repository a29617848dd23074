using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;

namespace Morvek.Recipes;

/// <summary>The developer scenes' own hand at the slicing board and the box: it cuts along the next guide, or drops the pizza in the box.</summary>
public static class ServingHand
{
    public static void CutNext(CuttingKnifeController knife)
    {
        if (!knife.isActive)
            return;
        foreach (var guide in knife.cuttingLineExamples)
        {
            if (!guide.SceneObject.ActiveSelf)
                continue;
            knife.OnDragStart();
            knife.Transform.WorldRotation = guide.Transform.WorldRotation;
            knife.OnDragEnd();
            return;
        }
    }

    public static void BoxThePizza(Step9PutPizzaIntoBox step)
    {
        if (step.pizzasManager?.GetPizzaToCook()?.GetComponent<SimpleDragNDrop>() is { isActive: true } drag)
            drag.ForceDragEnd(true);
    }
}
