/*
 * Lays the street out from fixed positions and gathers its pictures under one transform, which
 * Build returns for the rides to use. The clouds are made through SceneArt without that parent.
 * Depth comes from Order: sun 1, hills 2, fence 3, stalls 4, lamps 5, ground 8, gate 9 and flower
 * beds 30, so a new picture needs a number that fits between its neighbours.
 */
using System.Numerics;
using Engine.Core;
using Morvek.Recipes;

namespace Park.Recipes;

/// <summary>
/// The park's street from the gate to the far end: hills and a fence behind, the grass and the path in front, lamps
/// and flower beds between the rides, and a few stalls.
/// </summary>
public static class ParkStreetPiece
{
    public const string Art = "park/hub/";
    public const float Grass = -2.55f;
    public const float TileWidth = 16f;
    public const float FenceWidth = 4f;
    public const float Left = -42f;
    public const float Right = 42f;

    /// <summary>Every stall's x and picture.</summary>
    private static readonly (float X, string Picture)[] Stalls = [(-15f, "ParkStallIceCream"), (3f, "ParkStallCandy"), (21f, "ParkStallIceCream")];

    public static Transform Build()
    {
        var street = new SceneObject("Street").Transform;
        new PicturePiece("menu/MenuSun") { At = new(-30f, 3.4f, 0f), Order = 1, Scale = 0.6f }.Build(street);
        // Steps of 16 from -42 give six tiles, at -42, -26, -10, 6, 22 and 38; the next, 54, is
        // past Right.
        for (var x = Left; x <= Right; x += TileWidth)
        {
            new PicturePiece(Art + "ParkHill") { At = new(x, Grass - 0.1f, 0f), Order = 2, Name = "Hill" }.Build(street);
            new PicturePiece(Art + "ParkGround") { At = new(x, Grass + 0.3f, 0f), Order = 8, Name = "Ground" }.Build(street);
        }

        for (var x = Left; x <= Right; x += FenceWidth)
            new PicturePiece(Art + "ParkFence") { At = new(x, Grass - 0.1f, 0f), Order = 3, Scale = 1f, Name = "Fence" }.Build(street);
        // Starts half a ride spacing before the first ride at -24, so lamps and beds fall midway
        // between rides. The 6 repeats ParkRides.Spacing and must change with it.
        for (var x = -27f; x <= 27f; x += 6f)
        {
            new PicturePiece(Art + "ParkLamp") { At = new(x, Grass - 0.2f, 0f), Order = 5, Scale = 0.9f, Name = "Lamp" }.Build(street);
            new PicturePiece(Art + "ParkFlowerBed") { At = new(x, -4.6f, 0f), Order = 30, Scale = 0.8f, Name = "FlowerBed" }.Build(street);
        }

        // The stalls' x values are also lamp positions, so Order 4 keeps each stall behind its
        // lamp.
        foreach (var (x, picture) in Stalls)
            new PicturePiece(Art + picture) { At = new(x, Grass - 0.1f, 0f), Order = 4, Scale = 0.8f }.Build(street);
        new PicturePiece(Art + "ParkGate") { At = new(-33f, Grass - 0.6f, 0f), Order = 9, Scale = 1.1f }.Build(street);
        SceneArt.Cloud(new Vector3(-22f, 3.6f, 0f), 0.6f);
        SceneArt.Cloud(new Vector3(-4f, 3.9f, 0f), 0.5f);
        SceneArt.Cloud(new Vector3(14f, 3.5f, 0f), 0.6f);
        return street;
    }
}
