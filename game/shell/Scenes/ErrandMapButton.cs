using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Vorn;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>The big pulsing map button in the bottom-right corner that the errands' scenes end with.</summary>
public static class ErrandMapButton
{
    public const float Radius = 0.85f;

    public static readonly Vector3 Position = new(6.6f, -3.1f, 0f);

    /// <summary>From a story scene the button keeps the errand where it is; from any other scene it moves the errand on.</summary>
    public static SceneObject Build(bool story, string? sortingLayer = null)
    {
        var button = new SceneObject("MapButton");
        button.Transform.LocalPosition = Position;
        new ButtonPiece(new PicturePiece("map/MapButtonToMap") { Order = 20, Name = "Face", SortingLayer = sortingLayer }, Radius).Around(button);
        SceneArt.KeepToCorner(button, Alignment.hAlignment.right, Alignment.vAlignment.bottom);
        button.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        if (story)
            button.AddComponent<VornSceneSwitch>()._scene = Scenes.Map;
        else
            button.AddComponent<GoToMapButton>();
        return button;
    }
}
