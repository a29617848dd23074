using System.Numerics;
using Engine.Core;

namespace Morvek.Recipes;

/// <summary>What the finger demos share: the camera, the day-and-night backdrop and star stickers on the spots.</summary>
internal static class FingerDemoArt
{
    public static void Backdrop()
    {
        SceneArt.Camera(Color.FromBytes(0xFF, 0xF1, 0xD6));
        new PicturePiece("fingers/FingerBackdrop").Build();
    }

    /// <summary>A small star on the spot, so one sees where the finger is meant to touch.</summary>
    public static Transform Spot(string name, float x, float y)
    {
        var spot = new SceneObject(name);
        spot.Transform.Position = new Vector3(x, y, 0f);
        new PicturePiece("rewards/RewardStar") { Order = 5, Scale = 0.45f, Name = "Star" }.Build(spot.Transform);
        return spot.Transform;
    }
}
