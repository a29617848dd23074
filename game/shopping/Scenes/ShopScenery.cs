/*
 * Builds the wall and floor bands, each a row of three copies of one picture under its own parent,
 * and returns their parallax components, wall first.
 */
using System.Numerics;
using Engine.Core;

namespace Morvek.Recipes;

/// <summary>The shop's wall with its windows and its floor: endless bands of three parts that scroll with the shelves.</summary>
internal static class ShopScenery
{
    private const int Parts = 3;
    private const float PartWidth = 20f;
    private const float FloorY = -4.3f;

    public static Parallax[] Build(ShopLook look, Transform parent) =>
        [Band(look.Art("Wall"), 0f, 0, "Wall", parent), Band(look.Art("Floor"), FloorY, 1, "Floor", parent)];

    private static Parallax Band(string picture, float y, int order, string name, Transform parent)
    {
        var band = new SceneObject(name + "Band", parent);
        var parts = new Transform[Parts];
        // Centres the parts at -20, 0 and 20, so they join without gaps only if the picture is 20
        // units wide. The floor's order of 1 draws it over the wall.
        for (var i = 0; i < Parts; i++)
            parts[i] = new PicturePiece(picture) { At = new((i - 1) * PartWidth, y, 0f), Order = order, SortingLayer = "Back", Name = name }.Build(band.Transform).Transform;
        var parallax = band.AddComponent<Parallax>();
        parallax._transforms = parts;
        return parallax;
    }
}
