using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Morvek.Recipes;

/// <summary>
/// A round picture in the world that takes taps: its face, the radius that catches a finger, and the squash and
/// click sound every press makes. The button raises its click on the release, while interactable.
/// </summary>
public sealed record ButtonPiece(PicturePiece Face, float Radius)
{
    public bool ClickSound { get; init; } = true;

    /// <summary>The face itself is the button.</summary>
    public Button Build(Transform? parent = null) => Tappable(Face.Build(parent).SceneObject);

    /// <summary>Builds the face inside the holder and makes the holder the button, so what moves the holder (a pulse) moves the face.</summary>
    public Button Around(SceneObject holder)
    {
        Face.Build(holder.Transform);
        return Tappable(holder);
    }

    private Button Tappable(SceneObject obj)
    {
        obj.AddComponent<CircleCollider>().Radius = Radius;
        obj.AddComponent<PressSquash>().clickSound = ClickSound;
        return obj.AddComponent<Button>();
    }
}
