using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Physics;
using Morvek.Recipes;
using Ostrel;
using OutfitChanger;
using SkinsChanger;

namespace Park.Recipes;

/// <summary>
/// Dad, Hippo and Wobbo in the park, wearing what was chosen for them in the dress-up room: the three who walk the
/// street on one holder, and the three riders every ride keeps beside it, each with its head ticket and a collider
/// on the touchable layer that taps and dragged tickets land on.
/// </summary>
public static class ParkFamilyPiece
{
    public const int TouchableLayer = 8;
    public const int WalkerOrder = 20;
    public const int RiderOrder = 12;

    /// <summary>Who, the look they wear without a saved outfit, their outfit's name, scale, height, moods and place beside the others.</summary>
    private static readonly (Player Who, string Skin, CharacterName Outfit, float Scale, float Height, Character.AnimationData Moods, float X)[] Family =
    [
        (Player.Batya, "HippoPapa", CharacterName.HippoPapa, 0.74f, 2.45f, new() { idle = "Idle1", move = "Walk", joy = "Happy_1", jump = "Jump2", sit = "idel sidya", talk = "Talk" }, -1.7f),
        (Player.Hippo, "Hippo", CharacterName.Hippo, 0.6f, 2.3f, new() { idle = "Idle_1_Pupil", move = "Walk", joy = "Happy", jump = "Jump", sit = "idel sidya", talk = "boltaet_Pupil" }, 0f),
        (Player.Wobbo, "Wobbo", CharacterName.Wobbo, 0.62f, 2.4f, new() { idle = "Idle_2_Pupil", move = "Walk2", joy = "Happy", jump = "Jump", sit = "idel sidya", talk = "Talk" }, 1.5f),
    ];

    /// <summary>The walkers on their holder, which the camera follows; their feet stand on the path.</summary>
    public static GlobalPlayers Walkers(Vector3 at, float feet)
    {
        var holder = new SceneObject("Players");
        holder.Transform.LocalPosition = at;
        var data = CharacterDataSO.Load();
        var players = new GlobalPlayers { holder = holder.Transform };
        for (var i = 0; i < Family.Length; i++)
        {
            var figure = Figure<Character>(i, holder.Transform, new Vector3(Family[i].X, feet, 0f), WalkerOrder + i, data, false);
            switch (figure.Name)
            {
                case Player.Batya:
                    players.Batya = figure;
                    break;
                case Player.Hippo:
                    players.Hippo = figure;
                    break;
                default:
                    players.Wobbo = figure;
                    break;
            }
        }

        return players;
    }

    /// <summary>
    /// A ride's three riders, waiting in a row to the ride's left (from <paramref name="left"/>) and hidden until the
    /// ride is current; a ride whose riders do more than sit gives the figure component each one gets.
    /// </summary>
    public static Character[] Riders(Transform ride, float feet, float left = -4.6f, Func<SceneObject, Player, Character>? figure = null) =>
        Riders<Character>(ride, feet, left, figure);

    /// <summary>The riders as the ride's own kind of figure.</summary>
    public static T[] Riders<T>(Transform ride, float feet, float left = -4.6f, Func<SceneObject, Player, T>? figure = null)
        where T : Character, new()
    {
        var data = CharacterDataSO.Load();
        var riders = new T[Family.Length];
        for (var i = 0; i < Family.Length; i++)
        {
            riders[i] = Figure(i, ride, new Vector3(left + (Family[i].X * 1.2f), feet, 0f), RiderOrder + i, data, true, figure);
            riders[i].SceneObject.SetActive(false);
        }

        return riders;
    }

    private static T Figure<T>(int index, Transform parent, Vector3 at, int order, CharacterDataSO? data, bool rider, Func<SceneObject, Player, T>? figure = null)
        where T : Character, new()
    {
        var (who, skin, outfit, scale, height, moods, _) = Family[index];
        var animator = new FigurePiece("family") { Skins = [skin], At = at, Scale = scale, Order = order, Name = who.ToString() }.Build(parent);
        var obj = animator.SceneObject;
        obj.AddComponent<SortingLayerChangerSkeleton>();
        var wearer = obj.AddComponent<SetSkinAtStart>();
        wearer._skeleton = animator;
        wearer._data = data;
        wearer._characterName = outfit;
        if (rider)
        {
            obj.Layer = TouchableLayer;
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector2(1.6f, height) / scale;
            box.Offset = new Vector2(0f, height / 2f) / scale;
        }

        var ticket = rider
            ? new PicturePiece(OutfitBarPiece.Art + "ParkHeadTicket") { At = new(0f, (height + 0.25f) / scale, 0f), Scale = 0.7f / scale, Order = order + 10, Name = "HeadTicket" }.Build(obj.Transform)
            : null;
        var character = figure is null ? obj.AddComponent<T>() : figure(obj, who);
        character.Name = who;
        character.animations = moods;
        character.ticket = ticket;
        if (animator.IsValid)
            animator.State.SetAnimation(0, moods.idle, true);
        return character;
    }
}
