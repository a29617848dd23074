using System.Numerics;

namespace Morvek.Recipes;

/// <summary>
/// Where the topping pieces lie on a pizza, the same rule the kitchen art script draws the baked pizzas by: topping i
/// of k, piece j of n at 90 + 360 j / n + 360 i / (n k) degrees, on the inner ring for even i and the outer one for odd i.
/// </summary>
public static class ToppingLayout
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The rings in pixels of the 300-pixel pizza, the lift of the form's middle, and the pieces' size, by dough form.</summary>
    private static readonly (float Inner, float Outer, float Up, float Scale)[] Forms =
    [
        (50f, 92f, 0f, 1f),
        (40f, 80f, 12f, 0.9f),
        (24f, 54f, 0f, 0.85f),
        (50f, 92f, 0f, 1f),
    ];

    /// <summary>The place of piece <paramref name="piece"/> of <paramref name="count"/> of topping <paramref name="topping"/> of <paramref name="toppings"/>, in units from the pizza's middle.</summary>
    public static Vector3 Place(int doughForm, int topping, int toppings, int piece, int count)
    {
        var form = Forms[doughForm];
        var radius = topping % 2 == 0 ? form.Inner : form.Outer;
        var degrees = 90f + 360f * piece / count + 360f * topping / (count * toppings);
        var angle = degrees * MathF.PI / 180f;
        return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle) + form.Up, 0f) / PixelsPerUnit;
    }

    /// <summary>How big a piece lies on a pizza of that dough form, against its own picture.</summary>
    public static float PieceScale(int doughForm) => Forms[doughForm].Scale * 0.5f / 0.55f;
}
