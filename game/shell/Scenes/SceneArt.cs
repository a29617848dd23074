using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Morvek.Recipes;

/// <summary>What the shell's scene recipes share beside the scene pieces: a camera that takes taps on the world, bouncing friends and drifting clouds.</summary>
internal static class SceneArt
{
    public const int FriendOrder = 8;

    /// <summary>The main camera, looking at the world from the front, that lets taps reach objects with colliders.</summary>
    public static Camera Camera(Color background)
    {
        var obj = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = background;
        obj.AddComponent<PhysicsRayCaster>();
        EventSystem.EnsureExists();
        return camera;
    }

    /// <summary>A character that bounces on the spot; the offset starts each one at its own point of the bounce.</summary>
    public static SpriteAnimator Friend(string sprite, Vector3 position, float scale, float offset)
    {
        var root = new SceneObject(sprite[(sprite.LastIndexOf('/') + 1)..]);
        root.Transform.LocalPosition = position;
        new PicturePiece(sprite) { Order = FriendOrder, Scale = scale, Name = "Figure" }.Build(root.Transform);
        var animator = root.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/MenuBounce");
        animator.Play("Bounce", 0, offset);
        return animator;
    }

    /// <summary>A cloud that drifts slowly to and fro.</summary>
    public static void Cloud(Vector3 position, float scale)
    {
        var root = new SceneObject("Cloud");
        root.Transform.LocalPosition = position;
        new PicturePiece("menu/MenuCloud") { Order = 2, Scale = scale, Name = "Cloud" }.Build(root.Transform);
        root.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/CloudDrift");
    }
}
