/*
 * Sets up a test bench with two separate tools on one object. SetTestSkinData is given Hippo's
 * item catalogue, the skeleton animator and the icon renderer, and the next button calls its
 * NextData; the copy button calls CopyAll on CopyValueInJson, which is given nothing from the
 * scene. The buttons come last because their listeners need those components.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Morvek.Recipes;
using OutfitChanger;

namespace Park.Recipes;

/// <summary>
/// Developer scene of the outfit content tools: the arrow shows Hippo's catalogue item by item, its skin on the rig and
/// its icon beside it; the wardrobe button copies icons between two characters' authoring files.
/// </summary>
public sealed class OutfitToolsScene : ISceneRecipe
{
    public const string SceneName = "OutfitTools";

    public static readonly Vector3 NextButtonPosition = new(-6.5f, -3.5f, 0f);

    public static readonly Vector3 CopyButtonPosition = new(6.5f, -3.5f, 0f);

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        SceneArt.Camera(Color.FromBytes(0xFF, 0xE4, 0xEC));
        new PicturePiece("dressup/DressupRug") { At = new(-1.5f, -3.4f, 0f), Order = 1, Scale = 0.6f }.Build();
        var figure = new SceneObject("Figure");
        // The same point as the rug, so the figure stands on it; move the two together.
        figure.Transform.LocalPosition = new Vector3(-1.5f, -3.4f, 0f);
        figure.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var animator = figure.AddComponent<SkeletonAnimator>();
        animator.Data = SkeletonAssets.LoadData(OutfitContent.SkeletonPath);
        // The look worn until NextData changes it, and the same character as the catalogue loaded
        // below.
        animator.InitialSkinName = "Hippo";
        figure.AddComponent<SkeletonRenderer>().SortingOrder = 5;
        var icon = new PicturePiece("dressup/DressupItemButton") { At = new(3.2f, 0.5f, 0f), Order = 5, Scale = 1.2f, Name = "Icon" }.Build();

        var tools = new SceneObject("OutfitTools");
        var test = tools.AddComponent<SetTestSkinData>();
        // The character's name is the last part of the path, so showing another one means changing
        // it here and in the starting skin.
        test.data = Content.Load<CharacterItemsDataSO>(CharacterItemsDataSO.ResourcesFolder + "/" + CharacterName.Hippo);
        test.skeletonAnimation = animator;
        test.renderer = icon;
        var copy = tools.AddComponent<CopyValueInJson>();

        var next = new ButtonPiece(new PicturePiece("toolkit/ToolkitNextButton") { At = NextButtonPosition, Order = 20, Name = "NextButton" }, 0.8f).Build();
        next.OnClick.AddPersistentListener(test.NextData);
        var run = new ButtonPiece(new PicturePiece("dressup/DressupCharacterButton") { At = CopyButtonPosition, Order = 20, Name = "CopyButton" }, 0.8f).Build();
        run.OnClick.AddPersistentListener(copy.CopyAll);
    }
}
