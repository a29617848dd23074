using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Skeletons;
using Morvek.Recipes;
using OutfitChanger;
using SkinsChanger;
using Vorn;
using Vorn.SceneManagement;

namespace Park.Recipes;

/// <summary>
/// The park until its hub is built: the carousel on the hill, Hippo and Wobbo in the outfits saved in the dress-up
/// room, the wardrobe button that opens the room and the map button of every stand-in. The back key leads to the menu.
/// </summary>
public sealed class ParkHubStandInScene : ISceneRecipe
{
    public const float DressUpButtonRadius = 0.8f;

    public static readonly Vector3 DressUpButtonPosition = new(-7.3f, -3.2f, 0f);

    /// <summary>The family as big as the park stand-in's other pictures.</summary>
    public const float FigureScale = 0.8f;

    private static readonly Color Sky = Color.FromBytes(0xC9, 0xEE, 0xFF);

    public string Name => nameof(Scenes.Carousels_v2);

    public int BuildIndex => (int)Scenes.Carousels_v2;

    public void Build(Scene scene)
    {
        SceneArt.Camera(Sky);
        new PicturePiece("menu/MenuSun") { At = new(-7.3f, 3.7f, 0f), Order = 1, Scale = 0.7f }.Build();
        SceneArt.Cloud(new Vector3(3.8f, 3.6f, 0f), 0.65f);
        new PicturePiece("menu/MenuHillFront") { At = new(0f, -5.6f, 0f), Order = 1 }.Build();
        new PicturePiece("map/MapCarousel") { At = new(-1.2f, -3.6f, 0f), Order = 3, Scale = 2.1f }.Build();

        var data = CharacterDataSO.Load();
        Wearer(data, CharacterName.Hippo, new Vector3(-4.4f, -4.6f, 0f), 10);
        Wearer(data, CharacterName.Wobbo, new Vector3(2.6f, -4.7f, 0f), 11);

        var dress = new ButtonPiece(new PicturePiece("dressup/DressupCharacterButton") { At = DressUpButtonPosition, Order = 20, Name = "DressUpButton" }, DressUpButtonRadius).Build();
        SceneArt.KeepToCorner(dress.SceneObject, Alignment.hAlignment.left, Alignment.vAlignment.bottom);
        new PicturePiece("outfit/hippo_hat_party") { At = new(0f, 0.05f, 0f), Order = 21, Scale = 0.8f, Name = "Icon" }.Build(dress.Transform);
        dress.SceneObject.AddComponent<VornSceneSwitch>()._scene = Scenes.SkinsChanger;

        StandInScene.MapButton(false);
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    private static SetSkinAtStart Wearer(CharacterDataSO? data, CharacterName name, Vector3 at, int order)
    {
        var obj = new SceneObject(name.ToString());
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = SkeletonAssets.LoadData(OutfitContent.SkeletonPath);
        animator.StartAnimation = "Idle1";
        obj.AddComponent<SkeletonRenderer>().SortingOrder = order;
        var wearer = obj.AddComponent<SetSkinAtStart>();
        wearer._skeleton = animator;
        wearer._data = data;
        wearer._characterName = name;
        return wearer;
    }
}
