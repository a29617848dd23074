using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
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

        var hammer = Attraction<Hummer>("hammer_machine", HammerX, 0.34f);
        var bag = Attraction<PunchBag>("punchingbag", BagX, 0.42f);
        var demo = new SceneObject("StreetAttractionsDemo").AddComponent<StreetAttractionsDemo>();
        demo.attractions = [hammer, bag];
        var figures = new List<CrowdCharacter>();
        foreach (var (skin, type, speed) in Visitors)
            figures.Add(Visitor(skin, type, speed));
        demo.visitors = figures;
    }

    public static T Attraction<T>(string rig, float x, float scale)
        where T : SmallCarousels, new()
    {
        var skeleton = new FigurePiece(rig) { Skins = ["default"], At = new(x, SmallCarousels.PathLine, 0f), Scale = scale, Order = 20, Name = rig }.Build();
        var attraction = skeleton.SceneObject.AddComponent<T>();
        attraction.carousels = skeleton;
        return attraction;
    }

    public static CrowdCharacter Visitor(string skin, CharacterType type, float speed)
    {
        var figure = new FigurePiece("animal") { Skins = [skin], At = new(0f, -11f, 0f), Scale = 0.45f, Order = 24, Name = skin, Animation = "Idle_1" }.Build();
        var visitor = figure.SceneObject.AddComponent<CrowdCharacter>();
        visitor.Name = Player.Other;
        visitor.characterType = type;
        visitor.speed = speed;
        visitor.animations = new Character.AnimationData { idle = "Idle_1", move = "walk", joy = "joy1", jump = "Jump", sit = "idel sidya", talk = "Talk" };
        return visitor;
    }
}
