/*
 * Assembles the dress-up room: camera, background pictures, the big character and the components
 * that run the room. SetupIcons is the hub; Build creates it first, fills in the camera, figure,
 * data and character choice, and passes it to SkinsChangerPanels, whose movers and scroller are
 * then stored back in it. The character's reactions and the first-start gift are attached next. A
 * QueueNodes that runs on start comes last and has the setup as its only step, so the setup must
 * be fully wired by then.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.UI;
using Morvek.Nodes;
using Morvek.Recipes;
using OutfitChanger;
using Vorn.SceneManagement;

namespace Park.Recipes;

/// <summary>
/// The dress-up room: a wardrobe, a mirror and a rug under two spotlights, the chosen character big in the middle, the
/// character buttons along the top, the tabs on the left and the items on the right, the wallet and the way back.
/// </summary>
public sealed class SkinsChangerScene : ISceneRecipe
{
    /// <summary>The family rig is drawn small for the town; its holder makes it big for the room.</summary>
    public const float FigureScale = 1.9f;

    /// <summary>
    /// Where the character's holder stands; the rug is placed from the same point, so moving it
    /// moves both.
    /// </summary>
    public static readonly Vector3 FigurePosition = new(0f, -4.1f, 0f);

    /// <summary>
    /// Animation names handed to the character's reactions; each must exist in the skeleton data
    /// loaded in Figure.
    /// </summary>
    public static readonly string[] Reactions = ["Happy", "Happy_1", "radostt1", "radostt2", "Jump"];

    /// <summary>
    /// Names of the spoken lines that go with the reactions.
    /// </summary>
    public static readonly string[] Phrases = ["dr-1", "dr-2", "dr-3", "dr-4", "dr-5", "dr-6"];

    private static readonly Color Wall = Color.FromBytes(0xFF, 0xE4, 0xEC);

    /// <summary>
    /// Name and index come from the same enum member, so they cannot drift apart.
    /// </summary>
    public string Name => nameof(Scenes.SkinsChanger);

    public int BuildIndex => (int)Scenes.SkinsChanger;

    public void Build(Scene scene)
    {
        var camera = MakeCamera();
        Room();
        // The figure is built before the components that refer to it: the setup, the reactions
        // and, through the setup, the item panels.
        var figure = Figure();
        var data = CharacterDataSO.Load();

        var room = new SceneObject("SkinsChanger");
        var setup = room.AddComponent<SetupIcons>();
        setup._camera = camera;
        setup._skeleton = figure;
        setup._dataSO = data;
        // Made before the panels, because SkinsChangerPanels.Build fills its list of character
        // buttons.
        var choice = room.AddComponent<SaveChosedCharacter>();
        setup._saveChosedCharacter = choice;

        var panels = SkinsChangerPanels.Build(setup, choice, camera);
        setup._rectMoverPanelItemTypes = panels.Tabs;
        setup._rectMoverPanelItems = panels.Items;
        setup._scroll = panels.Scroll;

        var reactions = figure.SceneObject.AddComponent<CharacterReactions>();
        reactions._skeleton = figure;
        reactions.animIdle = "Idle1";
        // The spread copies the names, so changes to the component's collection leave the shared
        // static array alone.
        reactions.arrAnimReact = [.. Reactions];
        reactions.arrPhraises = [.. Phrases];
        // Links the two sides: it sits on the room object and knows both the setup and the
        // reactions of the figure.
        var reaction = room.AddComponent<EquipReaction>();
        reaction.setup = setup;
        reaction.characterReactions = reactions;

        var gift = GiftChestTemplate.Build(null);
        setup._firstStartBonus = gift.GetComponent<FirstStartBonus>();
        var opening = new SceneObject("OpeningSteps").AddComponent<QueueNodes>();
        opening.isRunOnStart = true;
        opening.listComponents = [setup];
    }

    /// <summary>No aspect fitting: the room zooms its camera itself.</summary>
    private static Camera MakeCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = Wall;
        camera.OrthographicSize = 6f;
        // Lets pointer events reach colliders in the world; the canvases bring their own ray
        // casters for the UI.
        obj.AddComponent<PhysicsRayCaster>();
        EventSystem.EnsureExists();
        return camera;
    }

    private static void Room()
    {
        // The sorting orders stack the room from back to front: walls 0, furniture 2, spotlights
        // 3, rug 4, and the character at 10 in front of them all.
        new PicturePiece("dressup/DressupRoom") { At = new(0f, -0.3f, 0f), Order = 0 }.Build();
        new PicturePiece("dressup/DressupWardrobe") { At = new(-6.4f, -4.6f, 0f), Order = 2, Scale = 0.95f }.Build();
        new PicturePiece("dressup/DressupMirror") { At = new(6.6f, -4.6f, 0f), Order = 2 }.Build();
        // The two spotlights mirror each other: the same distance from the middle and turned by
        // 0.2 radians, about 11 degrees, in opposite directions.
        new PicturePiece("dressup/DressupSpotlight") { At = new(-2.6f, 6.6f, 0f), Order = 3 }.Build().Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f);
        new PicturePiece("dressup/DressupSpotlight") { At = new(2.6f, 6.6f, 0f), Order = 3 }.Build().Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        new PicturePiece("dressup/DressupRug") { At = FigurePosition + new Vector3(0f, 0.1f, 0f), Order = 4 }.Build();
    }

    private static SkeletonAnimator Figure()
    {
        var holder = new SceneObject("FigureHolder");
        holder.Transform.LocalPosition = FigurePosition;
        // The size is set on the holder, so the character's own transform keeps a scale of 1 and
        // can be animated without losing it.
        holder.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var obj = new SceneObject("Character", holder.Transform);
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = SkeletonAssets.LoadData(OutfitContent.SkeletonPath);
        animator.StartAnimation = "Idle1";
        animator.StartLoop = true;
        obj.AddComponent<SkeletonRenderer>().SortingOrder = 10;
        return animator;
    }
}
