using System.Numerics;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

namespace Morvek.Recipes;

/// <summary>
/// The cutting outlines of the four dough forms, traced on the forms' 300-pixel pictures: every point lies on the
/// picture's edge, and every other one (every fourth of the round's, the star's tips) is a dot to tap, so a child
/// taps four to six times.
/// </summary>
public static class DoughOutlines
{
    private const float PicturePixelsPerUnit = 100f;
    private const float PictureMiddle = 150f;

    private static readonly (int DoughId, int DotEvery, (float X, float Y)[] Points)[] Forms =
    [
        (0, 4, Circle(130f, 24)),
        (1, 2, [(150, 262), (96, 220), (40, 160), (24, 96), (52, 44), (104, 36), (150, 76), (196, 36), (248, 44), (276, 96), (260, 160), (204, 220)]),
        (2, 2, [(150, 22), (186, 108), (278, 112), (208, 174), (230, 264), (150, 216), (70, 264), (92, 174), (22, 112), (114, 108)]),
        (3, 2, [(40, 40), (150, 28), (260, 40), (272, 150), (260, 260), (150, 272), (40, 260), (28, 150)]),
    ];

    public static CookingCuttingController.Pizza[] Build()
    {
        var outlines = new CookingCuttingController.Pizza[Forms.Length];
        for (var i = 0; i < Forms.Length; i++)
        {
            var (doughId, dotEvery, points) = Forms[i];
            var dots = new List<CookingCuttingController.Pizza.Dot>(points.Length);
            for (var j = 0; j < points.Length; j++)
                dots.Add(new CookingCuttingController.Pizza.Dot(j % dotEvery == 0, ToOutline(points[j])));
            outlines[i] = new CookingCuttingController.Pizza(doughId, dots);
        }

        return outlines;
    }

    /// <summary>A picture point as an outline point: from the picture's middle, y up, before the outline's scaling.</summary>
    private static Vector3 ToOutline((float X, float Y) point) =>
        new Vector3(point.X - PictureMiddle, PictureMiddle - point.Y, 0f) / (PicturePixelsPerUnit * CookingCuttingController.OutlineScale);

    private static (float X, float Y)[] Circle(float radius, int count)
    {
        var points = new (float X, float Y)[count];
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.PI / 2f + i * 2f * MathF.PI / count;
            points[i] = (PictureMiddle + radius * MathF.Cos(angle), PictureMiddle - radius * MathF.Sin(angle));
        }

        return points;
    }
}
