/*
 * Builds the two result papers and the role dialogue in code and hands them to the playground
 * controller, through which other code reaches them. Both papers come from one method and differ
 * in picture, owner and side; the boy's also gets places for a hat and an eye patch. Everything
 * starts out of sight: the papers inactive and far out to their sides, the dialogue at zero scale
 * with a transparent fader. Nothing here shows or fills them, it only attaches the components and
 * gives them their references.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Morvek.Recipes;

/// <summary>
/// The pieces of a trip's start and end that sit over the shop: the role dialogue with the boy as pirate and as
/// helper, and Hippo's and the boy's result papers with three rows of two places each.
/// </summary>
internal static class ShopEnding
{
    public const float PaperY = -0.3f;
    public const float PaperX = 3.2f;
    /// <summary>
    /// Paper gives this distance the sign of posX, so a paper meant for -3.2 is built at -16 and
    /// one meant for 3.2 at 16.
    /// </summary>
    private const float PaperHiddenX = 16f;
    private const float PictureScale = 0.55f;
    private const float RoleX = 2.7f;
    private const float PlateRadius = 1.5f;

    private static readonly float[] RowY = [1f, -0.5f, -2f];
    private static readonly float[] PictureX = [-1.75f, 0.95f];
    private const float MarkGap = 1.15f;

    public static void Build(PlaygroundController controller)
    {
        controller.hippoList = Paper("HippoList", "shops/results/PaperHippo", Characters.Hippo, -PaperX);
        controller.wobboList = Paper("WobboList", "shops/results/PaperWobbo", Characters.Wobbo, PaperX);
        controller.switchPanelWobbo = RoleDialogue();
    }

    /// <summary>
    /// The sign of posX picks the side the sheet is built on, while posX itself is only stored on
    /// the paper. It must not be zero, since a sign of zero would build the sheet in the middle.
    /// </summary>
    private static ResulttList Paper(string name, string art, Characters owner, float posX)
    {
        var sheet = new PicturePiece(art) { At = new(MathF.Sign(posX) * PaperHiddenX, PaperY, 0f), Order = 10, SortingLayer = ShopScene.InterfaceLayer, Name = name }.Build();
        var paper = sheet.SceneObject.AddComponent<ResulttList>();
        paper._player = owner;
        paper.posX = posX;
        paper.spritesVal = [Content.Load<Sprite>("art/shops/results/Cross")!, Content.Load<Sprite>("art/shops/results/Tick")!];
        var pictures = new SceneObject("SetPointsOb", sheet.Transform);
        pictures.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
        var marks = new SceneObject("SetPointsVal", sheet.Transform);
        for (var row = 0; row < RowY.Length; row++)
        {
            foreach (var x in PictureX)
            {
                // The parent is scaled by 0.55, so the position is divided by it to cancel that
                // out: -1.75 becomes about -3.18 locally and lands at -1.75 on the sheet. Pictures
                // and marks are added in the same order, row by row from the left, so equal child
                // indices belong together.
                Place(pictures.Transform, new Vector3(x, RowY[row], 0f) / PictureScale, 11);
                // This group is not scaled, so its positions are used as they are: the marks land
                // at x -0.6 and 2.1, and one order higher than the pictures.
                Place(marks.Transform, new Vector3(x + MarkGap, RowY[row] - 0.3f, 0f), 12);
            }
        }

        paper.setPointsOb = pictures.Transform;
        paper.setPointsVal = marks.Transform;
        if (owner == Characters.Wobbo)
        {
            // The renderers and the sprites below are parallel lists, hat first and patch second,
            // so a change to one needs the same change in the other.
            paper.skinsElements = [Place(sheet.Transform, new Vector3(0f, 3.45f, 0f), 12), Place(sheet.Transform, new Vector3(0.46f, 2.82f, 0f), 12)];
            paper.skins = [Content.Load<Sprite>("art/shops/results/PirateHat")!, Content.Load<Sprite>("art/shops/results/PiratePatch")!];
        }

        sheet.SceneObject.SetActive(false);
        return paper;
    }

    private static SpriteRenderer Place(Transform parent, Vector3 at, int order)
    {
        var obj = new SceneObject("Place", parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = ShopScene.InterfaceLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static SwitchPersonge RoleDialogue()
    {
        var fader = new PicturePiece("shops/ListFader") { Order = 50, SortingLayer = ShopScene.InterfaceLayer, Name = "RoleFader" }.Build();
        fader.Color = new Color(1f, 1f, 1f, 0f);
        var root = new SceneObject("SwitchPanelWobbo");
        var dialogue = root.AddComponent<SwitchPersonge>();
        var holder = new PicturePiece("shops/results/RolePanel") { Order = 51, SortingLayer = ShopScene.InterfaceLayer, Name = "Holder" }.Build(root.Transform);
        dialogue.fader = fader;
        dialogue.holder = holder.Transform;
        dialogue.personageButtons = [Role(holder.Transform, dialogue, true, -RoleX), Role(holder.Transform, dialogue, false, RoleX)];
        // Shrunk only after the plates are attached. They keep their local positions under it, so
        // they grow with the holder when it is scaled up.
        holder.Transform.LocalScale = Vector3.Zero;
        return dialogue;
    }

    /// <summary>A round plate with the boy on it, dressed and idling in his role; the plate takes the tap.</summary>
    private static WobboButton Role(Transform parent, SwitchPersonge dialogue, bool pirate, float x)
    {
        var obj = new SceneObject(pirate ? "Pirate" : "Helper", parent);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var plate = new PicturePiece(pirate ? "shops/results/RolePlatePirate" : "shops/results/RolePlateHelper") { Order = 52, SortingLayer = ShopScene.InterfaceLayer, Name = "Plate" };
        var button = new ButtonPiece(plate, PlateRadius).Around(obj);
        var figure = new FigurePiece("family")
        {
            Skins = ["wobbo/base", "wobbo/suit/orig", pirate ? "pirate" : "helper"],
            Animation = pirate ? "idle_pirat" : "idle_basket",
            At = new(0f, -1.05f, 0f),
            Scale = 0.62f,
            Order = 53,
            Name = "Wobbo",
        }.Build(obj.Transform);
        figure.GetComponent<Engine.Skeletons.SkeletonRenderer>()!.SortingLayerName = ShopScene.InterfaceLayer;
        var role = obj.AddComponent<WobboButton>();
        role.controller = dialogue;
        role.badWobbo = pirate;
        role.wobbo = figure;
        // The listener is bound to this role's own button, whose badWobbo flag is what tells the
        // two plates apart.
        button.OnClick.AddListener(role.BtnClick);
        return role;
    }
}
