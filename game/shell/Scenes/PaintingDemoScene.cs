using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene of the painting toolkit: a pizza base on a wooden board, sauce to rub on with a finger, then
/// grated cheese to sprinkle where the sauce is, with Hippo and Wobbo watching.
/// </summary>
public sealed class PaintingDemoScene : ISceneRecipe
{
    public const string SceneName = "PaintingDemo";

    /// <summary>The middle of the pizza, away from the world origin.</summary>
    public static readonly Vector3 PizzaCentre = new(0f, -0.4f, 0f);

    public const float SauceRadius = 42f;
    public const int SaucePercent = 85;
    public const int CheesePercent = 150;

    private static readonly Color Wall = Color.FromBytes(0xFF, 0xF1, 0xD6);

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(Wall);
        new PicturePiece("pizza/PizzaTable") { At = new(0f, -2.1f, 0f), Order = 1 }.Build();
        new PicturePiece("pizza/PizzaBoard") { At = PizzaCentre, Order = 2 }.Build();
        new PicturePiece("pizza/PizzaDough") { At = PizzaCentre, Order = 3 }.Build();
        SceneArt.Friend("menu/MenuHippo", new Vector3(-5.3f, -4.95f, 0f), 0.75f, 0f);
        SceneArt.Friend("menu/MenuWobbo", new Vector3(5.3f, -5f, 0f), 0.75f, 0.4f);

        var sauceSource = new PicturePiece("pizza/PizzaSauce") { At = PizzaCentre, Order = 4, Name = "Sauce" }.Build();
        var sauce = sauceSource.SceneObject.AddComponent<CustomDrawController>();
        sauce.spriteRenderer = sauceSource;
        sauce.drawRadius = SauceRadius;
        sauce.percentToSuccess = SaucePercent;
        sauce.sourceAlpha = 0.2f;
        sauce.drawAlpha = 1f;
        sauce.inactiveAfterDraw = true;
        sauce.soundHelper = Sound("SauceSound", AudioHelper.Sound.GravyBoating);

        // The cheese takes only where the sauce is: the sauce picture is its sheet, shown only through the cheese.
        var sheet = new PicturePiece("pizza/PizzaSauce") { At = PizzaCentre, Order = 6, Name = "CheeseSheet" }.Build();
        sheet.Enabled = false;
        var cheese = sheet.SceneObject.AddComponent<CustomBrushController>();
        cheese.hideSheet = true;
        cheese.percentToSuccess = CheesePercent;
        cheese.soundHelper = Sound("CheeseSound", AudioHelper.Sound.Grater);

        var demo = new SceneObject("PaintingDemo").AddComponent<PizzaPaintingDemo>();
        demo.sauce = sauce;
        demo.cheese = cheese;
        demo.cheeseSheet = sheet;
        demo.cheeseBrush = Content.Load<Brush>(PaintingContent.CheeseBrushPath);
        demo.view = camera;
    }

    private static PlaySoundHelper Sound(string name, AudioHelper.Sound sound)
    {
        var helper = new SceneObject(name).AddComponent<PlaySoundHelper>();
        helper.sound = sound;
        helper.volume = 0.8f;
        return helper;
    }
}
