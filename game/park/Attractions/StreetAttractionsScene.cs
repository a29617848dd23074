using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// Developer scene "StreetAttractions": a stretch of the park's street with the hammer strength tester and the
/// punching bag, and a few visitors who walk up to them, play, cheer and walk on, one after another.
/// </summary>
public sealed class StreetAttractionsScene : ISceneRecipe
{
    public const string SceneName = "StreetAttractions";
    public const float StreetLift = 3.45f;
    public const float HammerX = -3.2f;
    public const float BagX = 3.4f;

    /// <summary>The visitors: look, kind and walking speed.</summary>
    public static readonly (string Skin, CharacterType Type, float Speed)[] Visitors =
    [
        ("RaccoonSon", CharacterType.Child, 1.6f),
        ("CatPapa", CharacterType.Male, 1.4f),
        ("FoxMama", CharacterType.Female, 1.5f),
        ("LeoSon", CharacterType.Child, 1.7f),
    ];

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(ParkHubScene.Sky);
        camera.Transform.Position = new Vector3(0f, 0.1f, -10f);
        camera.OrthographicSize = 3f;
        var street = ParkStreetPiece.Build();
        street.LocalPosition = new Vector3(0f, StreetLift, 0f);

        var hammer = StreetCrowdPiece.Attraction<Hummer>(null, "hammer_machine", HammerX, StreetCrowdPiece.HammerScale);
        var bag = StreetCrowdPiece.Attraction<PunchBag>(null, "punchingbag", BagX, StreetCrowdPiece.BagScale);
        var demo = new SceneObject("StreetAttractionsDemo").AddComponent<StreetAttractionsDemo>();
        demo.attractions = [hammer, bag];
        var figures = new List<CrowdCharacter>();
        foreach (var (skin, type, speed) in Visitors)
            figures.Add(StreetCrowdPiece.Visitor(null, [skin], type, speed, StreetAttractionsDemo.Parked));
        demo.visitors = figures;
    }
}
