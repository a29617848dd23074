using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Vorn;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// A scene of an errand whose own content another part of the game makes: until then it shows the place and the
/// family, and a big map button goes back to the map. Leaving a story scene keeps the errand where it is, so the
/// drive follows on the map; leaving a scene a drive led to moves the errand on. The back key leads to the main menu.
/// </summary>
public sealed class StandInScene : ISceneRecipe
{
    public const float MapButtonRadius = 0.85f;

    public static readonly Vector3 MapButtonPosition = new(6.6f, -3.1f, 0f);

    private readonly string place;
    private readonly Color background;

    /// <param name="scene">The scene stood in for.</param>
    /// <param name="story">A story scene, which goes back to the map without moving the errand on.</param>
    /// <param name="place">The picture of the place, under content/art.</param>
    /// <param name="background">The colour behind it.</param>
    public StandInScene(Scenes scene, bool story, string place, Color background)
    {
        if (scene == Scenes.None)
            throw new ArgumentException("StandInScene | None is the loader's own empty scene, not a build scene", nameof(scene));
        Value = scene;
        IsStory = story;
        this.place = place;
        this.background = background;
    }

    public Scenes Value { get; }

    public bool IsStory { get; }

    public string Name => Value.ToString();

    public int BuildIndex => (int)Value;

    public void Build(Scene scene)
    {
        SceneArt.Camera(background);
        new PicturePiece("menu/MenuSun") { At = new(-7.3f, 3.7f, 0f), Order = 1, Scale = 0.7f }.Build();
        SceneArt.Cloud(new Vector3(3.8f, 3.6f, 0f), 0.65f);
        new PicturePiece("menu/MenuHillFront") { At = new(0f, -5.6f, 0f), Order = 1 }.Build();
        new PicturePiece(place) { At = new(-1.2f, -3.6f, 0f), Order = 3, Scale = 2.1f }.Build();
        SceneArt.Friend("menu/MenuHippo", new Vector3(-6.6f, -4.7f, 0f), 0.9f, 0f);
        SceneArt.Friend("menu/MenuWobbo", new Vector3(3.2f, -4.75f, 0f), 0.9f, 0.4f);

        MapButton(IsStory);
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    /// <summary>
    /// The big pulsing map button in the bottom-right corner; from a story scene it keeps the errand where it is, from
    /// any other scene it moves the errand on.
    /// </summary>
    public static SceneObject MapButton(bool story, string? sortingLayer = null)
    {
        var button = new SceneObject("MapButton");
        button.Transform.LocalPosition = MapButtonPosition;
        new ButtonPiece(new PicturePiece("map/MapButtonToMap") { Order = 20, Name = "Face", SortingLayer = sortingLayer }, MapButtonRadius).Around(button);
        SceneArt.KeepToCorner(button, Alignment.hAlignment.right, Alignment.vAlignment.bottom);
        button.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        if (story)
            button.AddComponent<VornSceneSwitch>()._scene = Scenes.Map;
        else
            button.AddComponent<GoToMapButton>();
        return button;
    }
}
