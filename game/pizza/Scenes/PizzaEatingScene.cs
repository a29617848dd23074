/*
 * Lays out the meal and hands its parts to a PizzaEatingCutScene, which plays it. Build sets the
 * room, the family and the table first, then fills the cutscene's fields with the figures, the
 * served slice, the cheese, the children's slices and the camera framings. StagesForSceneObjects
 * gets five lists of objects, one for each part of the meal. The cutscene's object stays switched
 * off until all of this is in place and is switched on last. Most places are reckoned from
 * TableTop, so the food and the plates move together when it changes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The family at the kitchen table at home: the boy and Hippo sitting behind their plates, Mum standing behind the
/// steaming pizza on its board with her server beside a slice, and the camera's six framings of the meal.
/// </summary>
public sealed class PizzaEatingScene : ISceneRecipe
{
    public const string Art = "pizza/eating/";
    /// <summary>
    /// The height on which the meal rests. The board, the plates, the served slice and the server
    /// are all placed from it, but the seats and the table's own picture are not.
    /// </summary>
    public const float TableTop = -1.05f;
    public const float ChildScale = 1f;
    public const float MumScale = 1.25f;
    /// <summary>
    /// Drawing orders from back to front: the family at 4 is hidden from the waist by the table at
    /// 10, then come the plates, the pizza, the server, the slices and the steam. The cheese shares
    /// the server's order, so it passes behind the slice.
    /// </summary>
    public const int FamilyOrder = 4;
    public const int TableOrder = 10;
    public const int PlateOrder = 11;
    public const int PizzaOrder = 13;
    public const int ServerOrder = 14;
    public const int SliceOrder = 15;
    public const int SteamOrder = 20;
    /// <summary>
    /// This is both how far the slice is raised and the height scale of the stretched cheese, so
    /// the strands keep matching the lift.
    /// </summary>
    public const float PieceLift = 1f;
    public const float LiftTime = 1.5f;
    public const float ServerMoveTime = 0.8f;

    public static readonly Vector3 WobboSeat = new(-3.1f, -1.75f, 0f);
    public static readonly Vector3 HippoSeat = new(3.1f, -1.75f, 0f);
    public static readonly Vector3 MumPlace = new(0.9f, -2.6f, 0f);
    public static readonly Vector3 BoardPlace = new(0f, TableTop - 0.1f, 0f);
    public static readonly Vector3 ServedSlice = new(0.75f, TableTop, 0f);
    public static readonly Vector3 ServerStart = new(1.8f, TableTop + 1.1f, 0f);
    /// <summary>
    /// It has to stay above WobboSliceOnPlate, as static fields are set in the order they are
    /// written. Declared below it, the plate would still be zero when the slice's place is worked
    /// out, giving (0.5, 0.2) instead of (-2.4, -0.9).
    /// </summary>
    public static readonly Vector3 WobboPlate = new(-2.9f, TableTop - 0.05f, 0f);
    public static readonly Vector3 HippoPlate = new(2.9f, TableTop - 0.05f, 0f);

    /// <summary>Where the boy's slice lies on his plate: on the side his hand reaches to; Hippo's mirrors it.</summary>
    public static readonly Vector3 WobboSliceOnPlate = WobboPlate + new Vector3(0.5f, 0.2f, 0f);

    /// <summary>The bites, from the slice's tip down, in the slice's own units.</summary>
    public static readonly (Vector3 At, float Scale)[] Bites = [(new(0f, 0.66f, 0f), 0.8f), (new(0.04f, 0.3f, 0f), 1f), (new(0f, -0.1f, 0f), 1.3f)];

    /// <summary>Where the camera starts and ends in each framing, and how much it sees.</summary>
    public static readonly (Vector3 From, float FromSize, Vector3 To, float ToSize)[] Framings =
    [
        (new(0f, -0.4f, -10f), 4.6f, new(0f, -0.4f, -10f), 4.6f),
        (new(0f, -0.4f, -10f), 4.6f, new(0.2f, -0.5f, -10f), 3.4f),
        (new(-2.6f, -0.4f, -10f), 2.9f, new(-2.6f, -0.4f, -10f), 2.9f),
        (new(2.6f, -0.4f, -10f), 2.9f, new(2.6f, -0.4f, -10f), 2.9f),
        (new(0f, -0.2f, -10f), 4.3f, new(0f, -0.1f, -10f), 4.5f),
        (new(0.5f, -0.6f, -10f), 2.5f, new(0.5f, -0.6f, -10f), 2.5f),
    ];

    private static readonly Color Wall = Color.FromBytes(0xFF, 0xE4, 0xEC);

    public string Name => nameof(Scenes.PizzaEating);

    public int BuildIndex => (int)Scenes.PizzaEating;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(Wall);
        new PicturePiece("pizza/home/HomeKitchenWall") { Name = "Kitchen" }.Build();
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;

        var wobbo = Figure("Wobbo", ["wobbo/base", "wobbo/suit/orig"], WobboSeat, ChildScale, PizzaEatingCutScene.Wobbo_SkeletonData.sit_idle1.ToString());
        var hippo = Figure("Hippo", ["hippo/base", "hippo/suit/orig"], HippoSeat, ChildScale, PizzaEatingCutScene.Hippo_SkeletonData.sit_idle1.ToString());
        // The negative x scale mirrors Hippo, so the two children face each other across the
        // table.
        hippo.Transform.LocalScale = new Vector3(-ChildScale, ChildScale, 1f);
        var mum = Figure("Mum", ["mama/base", "mama/suit/orig"], MumPlace, MumScale, PizzaEatingCutScene.MumIdle);

        new PicturePiece(Art + "DiningTable") { At = new(0f, PizzaHome.FloorY, 0f), Order = TableOrder, Name = "Table" }.Build();
        new PicturePiece(Art + "ServingBoard") { At = BoardPlace, Order = PlateOrder, Name = "ServingBoard" }.Build();
        new PicturePiece(Art + "DinnerPlate") { At = WobboPlate, Order = PlateOrder, Name = "WobboPlate" }.Build();
        new PicturePiece(Art + "DinnerPlate") { At = HippoPlate, Order = PlateOrder, Name = "HippoPlate" }.Build();
        var pizza = new SceneObject("Pizza").AddComponent<SpriteRenderer>();
        pizza.Transform.Position = BoardPlace + new Vector3(0f, 0.05f, 0f);
        // The pizza is flattened to about a third of its height, so that a round seen from above
        // seems to lie on the board. Its sprite is not set here; the cutscene gets this renderer
        // and the database.
        pizza.Transform.LocalScale = new Vector3(1.05f, 0.36f, 1f);
        pizza.SortingOrder = PizzaOrder;

        var cut = new SceneObject("PizzaEatingCutScene");
        // Switched off before the component is added, so the cutscene cannot start while its
        // fields are still empty.
        cut.SetActive(false);
        var cutScene = cut.AddComponent<PizzaEatingCutScene>();
        cutScene._listPizzasSprites = [pizza];
        cutScene._db = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath);
        cutScene._mom = mum;
        cutScene._hippo = hippo;
        cutScene._wobbo = wobbo;
        cutScene._cameraMove = CameraKeys(camera);

        var piece = new PicturePiece(Art + "PizzaSlice") { At = ServedSlice, Order = SliceOrder, Name = "ServedSlice" }.Build();
        piece.Transform.LocalScale = new Vector3(0.5f, 0.36f, 1f);
        // The quarter turn lays the slice on its side, and because scale applies before rotation,
        // the 0.36 ends up along the world's x and the 0.5 along its y.
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The server is a child of the slice, so raising the slice raises both. Its place is then
        // set in world units, not from the slice.
        var server = new PicturePiece(Art + "PizzaServer") { Order = ServerOrder, Name = "PizzaServer" }.Build(piece.Transform);
        server.Transform.Position = ServerStart;
        // This undoes the slice's quarter turn, so the server's picture is upright again.
        server.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        // The slice's scale still applies, crosswise because of its turn: the server comes out 2 ×
        // 0.36 = 0.72 wide and 2.8 × 0.5 = 1.4 high.
        server.Transform.LocalScale = new Vector3(2f, 2.8f, 1f);
        cutScene._tPizzaPiece = piece.SceneObject;
        cutScene._trowel = server.SceneObject;
        // The server travels from ServerStart to this point, (0.6, -1.09), just left of and below
        // the slice's middle, and so comes to lie under it.
        cutScene._pointTrowelEndMove = PizzaHome.Point("TrowelEnd", ServedSlice + new Vector3(-0.15f, -0.04f, 0f));
        cutScene._timeMove = ServerMoveTime;
        cutScene._timePizzaPieceUp = LiftTime;
        cutScene._distancePizzaPieceUp = PieceLift;

        var cheese = new PicturePiece(Art + "CheeseStretch") { At = ServedSlice + new Vector3(-0.1f, 0f, 0f), Order = ServerOrder, Name = "Cheese" }.Build();
        var stretch = cheese.SceneObject.AddComponent<SpriteAnimator>();
        stretch.Controller = Content.Load<AnimationController>("animations/CheeseStretch");
        cutScene._animatorCheese = stretch;
        // A stage change switches its objects off and on, which starts an animation over: once stretched, the
        // cheese is a still copy.
        var stretched = new PicturePiece(Art + "CheeseStretch") { At = cheese.Transform.Position, Order = ServerOrder, Name = "CheeseStretched" }.Build();
        stretched.Transform.LocalScale = new Vector3(0.8f, PieceLift, 1f);
        // It is hidden until the stages that list it, while the animated cheese belongs only to
        // the second stage.
        stretched.SceneObject.SetActive(false);

        var wobboSlice = Slice("WobboSlice", WobboSliceOnPlate, cutScene._listWobboPizzaMasks);
        // Hippo's slice is the boy's mirrored in x, at (2.4, -0.9), so it fits only while the two
        // plates stay symmetrical.
        var hippoSlice = Slice("HippoSlice", new Vector3(-WobboSliceOnPlate.X, WobboSliceOnPlate.Y, 0f), cutScene._listHippoPizzaMasks);
        cutScene._pizzaWobbo = wobboSlice;
        cutScene._pizzaHippo = hippoSlice;
        cutScene._handWobbo = Hand("WobboHand", wobbo);
        cutScene._handHippo = Hand("HippoHand", hippo);

        var steam = Steam();
        var cheer = Sparkle("WobboCheer", WobboSeat + new Vector3(0.2f, 3.3f, 0f));
        var hurray = Sparkle("HippoCheer", HippoSeat + new Vector3(-0.2f, 3.3f, 0f));
        var stages = new SceneObject("Stages").AddComponent<StagesForSceneObjects>();
        // The cutscene's stages in order: the steaming pizza, the slice lifted with its cheese,
        // the boy's cheer, Hippo's cheer, and both children eating. An object that should stay
        // visible has to be listed again in each stage, as the served slice is in the first four.
        stages.ListStages =
        [
            Stage(steam, piece.SceneObject),
            Stage(steam, piece.SceneObject, cheese.SceneObject),
            Stage(piece.SceneObject, stretched.SceneObject, cheer),
            Stage(piece.SceneObject, stretched.SceneObject, hurray),
            Stage(wobboSlice, hippoSlice, cheer, hurray),
        ];
        cutScene._stages = stages;
        // Comes last, once every field and stage is filled.
        cut.SetActive(true);
    }

    /// <summary>
    /// Copies the Framings table into the camera's mover in the same order, so an index means the
    /// same framing in both. A framing with equal start and end, such as the first, holds the
    /// camera still; the second closes in from size 4.6 to 3.4.
    /// </summary>
    private static CameraMoveController CameraKeys(Camera camera)
    {
        var keys = camera.SceneObject.AddComponent<CameraMoveController>();
        keys._camera = camera;
        keys._listMoveDatas = [];
        foreach (var (from, fromSize, to, toSize) in Framings)
            keys._listMoveDatas.Add(new CameraMoveController.CameraMoveData { StartPosition = from, StartOrthoSize = fromSize, EndPosition = to, EndOrthoSize = toSize });
        return keys;
    }

    /// <summary>A child's slice on the plate, drawn outside its three bites; the bites wait, hidden, as its first children.</summary>
    private static SceneObject Slice(string name, Vector3 at, List<SceneObject> masks)
    {
        // The bites go into the caller's list in the order of Bites, so the cutscene can show them
        // one by one from the tip. The list has to exist already, as it is only added to.
        var slice = new PicturePiece(Art + "PizzaSlice") { At = at, Order = SliceOrder, Name = name }.Build();
        slice.Transform.LocalScale = new Vector3(0.75f, 0.65f, 1f);
        slice.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        var bite = Content.Load<Sprite>("art/" + Art + "PizzaBite");
        for (var i = 0; i < Bites.Length; i++)
        {
            var obj = new SceneObject("Bite" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            obj.Transform.SetParent(slice.Transform, false);
            // The place and size are in the slice's units and shrink with it: the first bite, at y
            // 0.66, lies 0.66 × 0.65 = 0.429 above the slice's middle.
            obj.Transform.LocalPosition = Bites[i].At;
            obj.Transform.LocalScale = new Vector3(Bites[i].Scale, Bites[i].Scale, 1f);
            var mask = obj.AddComponent<SpriteMask>();
            mask.Sprite = bite;
            mask.IsCustomRange = true;
            // The narrow range keeps the bites from cutting into pictures on other orders. A slice
            // has to be drawn at TakenSliceOrder for its bites to show.
            mask.BackSortingOrder = PizzaEatingCutScene.TakenSliceOrder - 1;
            mask.FrontSortingOrder = PizzaEatingCutScene.TakenSliceOrder;
            // Each bite starts hidden, so the slice is whole until the cutscene switches one on.
            obj.SetActive(false);
            masks.Add(obj);
        }

        slice.SceneObject.SetActive(false);
        return slice.SceneObject;
    }

    /// <summary>The point in a child's right hand where a held thing sits, kept on the hand as it moves.</summary>
    private static SceneObject Hand(string name, SkeletonAnimator child)
    {
        var hand = new SceneObject(name);
        var follower = hand.AddComponent<BoneFollower>();
        follower.skeleton = child;
        // The name has to match a bone of the family skeleton. Both children use the right hand,
        // and Hippo's appears on the other side because the figure is mirrored.
        follower.boneName = "hand_r";
        follower.offset = new Vector2(0f, 32f);
        return hand;
    }

    private static SceneObject Steam()
    {
        var obj = new SceneObject("Steam");
        obj.Transform.Position = BoardPlace + new Vector3(0f, 0.3f, 0f);
        var steam = obj.AddComponent<ParticleSystem>();
        // A missing preset leaves plain particles instead of stopping the scene, and the order is
        // set afterwards so the preset cannot change it.
        Content.Load<ParticlePreset>("particles/PizzaSteam")?.ApplyTo(steam);
        steam.SortingOrder = SteamOrder;
        return obj;
    }

    /// <summary>A twinkle over a happy child, pulsing as the buttons do (their pulse scales the child "Face").</summary>
    private static SceneObject Sparkle(string name, Vector3 at)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = at;
        new PicturePiece("pizza/ProgressSparkle") { Order = SteamOrder, Scale = 1.6f, Name = "Face" }.Build(holder.Transform);
        holder.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        // Hidden until a stage that lists it switches it on.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// The objects are copied into a new list, so one object, such as the steam, can belong to
    /// several stages.
    /// </summary>
    private static StageData Stage(params SceneObject[] objects) => new() { ListObjects = [.. objects] };

    /// <summary>A member of the family at the table; what the figures' own hands would hold is hidden, as the scene hands the children their own slices.</summary>
    private static SkeletonAnimator Figure(string name, string[] skins, Vector3 at, float scale, string animation)
    {
        // The three figures share the "family" skeleton and differ only in their skins, a base
        // with a suit over it, so an animation name has to exist in that one skeleton.
        var figure = new FigurePiece("family") { Skins = skins, Animation = animation, At = at, Scale = scale, Order = FamilyOrder, Name = name }.Build();
        var hidden = figure.SceneObject.AddComponent<HiddenSkeletonSlot>();
        hidden.skeleton = figure;
        hidden.slotName = "prop";
        return figure;
    }
}
