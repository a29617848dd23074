using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Morvek.Recipes;

namespace Park.Recipes;

/// <summary>
/// The hub street's crowd: a dozen visitors of three kinds, each with the looks of its kind, the hammer strength
/// tester and the punching bag they stop at, and the crowd that sends them along the street. Everything stands
/// in one holder that lifts the crowd's walking lines onto the path the family walks.
/// </summary>
public static class StreetCrowdPiece
{
    public const float HammerX = 8.8f;
    public const float BagX = 14.6f;
    public const float HammerScale = 0.34f;
    public const float BagScale = 0.42f;
    public const int AttractionOrder = 15;
    public const int VisitorOrder = 16;
    public const int MaxOut = 6;

    /// <summary>The lift that puts the first walking line at the family's feet.</summary>
    public const float Lift = ParkHubScene.Feet - SmallCarousels.PathLine;

    public static readonly Character.AnimationData Moods = new() { idle = "Idle_1", move = "walk", joy = "joy1", jump = "Jump", sit = "idel sidya", talk = "Talk" };

    /// <summary>The looks of each kind of visitor, so a child at the hammer always looks like a child.</summary>
    public static readonly IReadOnlyDictionary<CharacterType, string[]> Looks = new Dictionary<CharacterType, string[]>
    {
        [CharacterType.Child] = ["BunnyDaughter", "LeoSon", "PandaSon", "RaccoonSon"],
        [CharacterType.Female] = ["CatMama", "DogMama", "FoxMama", "Puma"],
        [CharacterType.Male] = ["BearPapa", "CatPapa", "DogPapa", "LeoPapa"],
    };

    /// <summary>Each visitor's kind and walking speed.</summary>
    private static readonly (CharacterType Type, float Speed)[] Visitors =
    [
        (CharacterType.Child, 1.7f), (CharacterType.Female, 1.4f), (CharacterType.Male, 1.3f), (CharacterType.Child, 1.5f),
        (CharacterType.Female, 1.6f), (CharacterType.Male, 1.5f), (CharacterType.Child, 1.8f), (CharacterType.Female, 1.3f),
        (CharacterType.Male, 1.4f), (CharacterType.Child, 1.6f), (CharacterType.Female, 1.5f), (CharacterType.Male, 1.2f),
    ];

    public static CrowdController Build()
    {
        var holder = new SceneObject("Crowd");
        holder.SetActive(false);
        holder.Transform.LocalPosition = new Vector3(0f, Lift, 0f);
        var crowd = holder.AddComponent<CrowdController>();
        crowd.maxVisableCharacter = MaxOut;
        crowd.isCrowdLooping = true;
        crowd.smallCarousels =
        [
            Attraction<Hummer>(holder.Transform, "hammer_machine", HammerX, HammerScale),
            Attraction<PunchBag>(holder.Transform, "punchingbag", BagX, BagScale),
        ];
        var figures = new CrowdCharacter[Visitors.Length];
        for (var i = 0; i < figures.Length; i++)
        {
            var (type, speed) = Visitors[i];
            figures[i] = Visitor(holder.Transform, Looks[type], type, speed, crowd.resetPosition);
        }

        crowd.crowdCharacters = figures;
        holder.SetActive(true);
        return crowd;
    }

    /// <summary>A street attraction on the first walking line, its skeleton in its default look.</summary>
    public static T Attraction<T>(Transform? parent, string rig, float x, float scale)
        where T : SmallCarousels, new()
    {
        var skeleton = new FigurePiece(rig) { Skins = ["default"], At = new(x, SmallCarousels.PathLine, 0f), Scale = scale, Order = AttractionOrder, Name = rig }.Build(parent);
        var attraction = skeleton.SceneObject.AddComponent<T>();
        attraction.carousels = skeleton;
        return attraction;
    }

    /// <summary>A visitor parked at the point, wearing the first of its looks until it first comes into view.</summary>
    public static CrowdCharacter Visitor(Transform? parent, string[] looks, CharacterType type, float speed, Vector3 parked)
    {
        var scale = type == CharacterType.Child ? 0.38f : 0.45f;
        var figure = new FigurePiece("animal") { Skins = [looks[0]], At = parked, Scale = scale, Order = VisitorOrder, Animation = Moods.idle }.Build(parent);
        if (looks.Length > 1)
            figure.SceneObject.AddComponent<SkinRandomizer>().Skins = looks;
        var visitor = figure.SceneObject.AddComponent<CrowdCharacter>();
        visitor.Name = Player.Other;
        visitor.characterType = type;
        visitor.speed = speed;
        visitor.animations = Moods;
        return visitor;
    }
}
