using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Vorn;
using Vorn.Audio;

namespace Morvek.Recipes;

/// <summary>
/// What the shell's scene recipes share: a camera that takes taps on the world and fits every window shape,
/// pictures, tappable buttons, and buttons that keep to a corner.
/// </summary>
internal static class SceneArt
{
    public const int FriendOrder = 8;

    /// <summary>The scenes are laid out on a 16:9 view this many world units high and wide.</summary>
    public const float DesignHalfHeight = 5f;

    public const float DesignHalfWidth = DesignHalfHeight * 16f / 9f;

    /// <summary>
    /// The main camera, looking at the world from the front, that lets taps reach objects with colliders. Screens
    /// narrower than 16:9 see the whole 16:9 width with more above and below; wider ones see more at the sides.
    /// </summary>
    public static Camera Camera(Color background)
    {
        var obj = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.OrthographicSize = DesignHalfHeight;
        obj.AddComponent<SmartAspectRatio>().aspects = [new(16, 9, 0f), new(4, 3, 2f)];
        obj.AddComponent<PhysicsRayCaster>();
        EventSystem.EnsureExists();
        return camera;
    }

    /// <summary>Keeps the object as far from the view's corner (or edge) on every window shape as it stands from the 16:9 view's.</summary>
    public static Alignment KeepToCorner(SceneObject obj, Alignment.hAlignment horizontal, Alignment.vAlignment vertical)
    {
        var position = obj.Transform.LocalPosition;
        var alignment = obj.AddComponent<Alignment>();
        alignment.hAlign = horizontal;
        alignment.vAlign = vertical;
        alignment.xOffset = horizontal switch
        {
            Alignment.hAlignment.left => position.X + DesignHalfWidth,
            Alignment.hAlignment.right => position.X - DesignHalfWidth,
            _ => position.X,
        };
        alignment.yOffset = vertical switch
        {
            Alignment.vAlignment.bottom => position.Y + DesignHalfHeight,
            Alignment.vAlignment.top => position.Y - DesignHalfHeight,
            _ => position.Y,
        };
        return alignment;
    }

    /// <summary>A picture from content/art at a local position, drawn at that sorting order.</summary>
    public static SpriteRenderer Picture(string sprite, Vector3 position, int order, float scale = 1f, Transform? parent = null, string? name = null)
    {
        var obj = new SceneObject(name ?? SpriteName(sprite));
        if (parent is not null)
            obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Content.Load<Sprite>("art/" + sprite);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A round picture that takes taps: the control raises its click while interactable, and every tap clicks.</summary>
    public static Button RoundButton(string sprite, Vector3 position, int order, float radius, float scale = 1f, Transform? parent = null, string? name = null)
    {
        var picture = Picture(sprite, position, order, scale, parent, name);
        return Tappable(picture.SceneObject, radius);
    }

    /// <summary>Makes the object a round button of that radius that clicks when tapped.</summary>
    public static Button Tappable(SceneObject obj, float radius)
    {
        obj.AddComponent<CircleCollider>().Radius = radius;
        obj.AddComponent<ButtonClickSound>();
        return obj.AddComponent<Button>();
    }

    /// <summary>A character that bounces on the spot; the offset starts each one at its own point of the bounce.</summary>
    public static SpriteAnimator Friend(string sprite, Vector3 position, float scale, float offset)
    {
        var root = new SceneObject(SpriteName(sprite));
        root.Transform.LocalPosition = position;
        Picture(sprite, Vector3.Zero, FriendOrder, scale, root.Transform, "Figure");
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
        Picture("menu/MenuCloud", Vector3.Zero, 2, scale, root.Transform, "Cloud");
        root.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/CloudDrift");
    }

    private static string SpriteName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
