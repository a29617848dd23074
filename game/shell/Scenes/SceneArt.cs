using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Vorn;

namespace Morvek.Recipes;

/// <summary>
/// What the shell's scene recipes share beside the scene pieces: a camera that takes taps on the world and fits
/// every window shape, objects that keep to a corner, bouncing friends and drifting clouds.
/// </summary>
internal static class SceneArt
{
    public const int FriendOrder = 8;

    /// <summary>The scenes are laid out on a 16:9 view this many world units high and wide.</summary>
    public const float DesignHalfHeight = 5f;

    public const float DesignHalfWidth = DesignHalfHeight * 16f / 9f;

    /// <summary>Canvases are laid out for a 16:9 view this many units wide and high.</summary>
    public static readonly Vector2 CanvasSize = new(1920f, 1080f);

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

    /// <summary>A canvas in front of the camera, sorted with the world's renderers at the order, laid out on <see cref="CanvasSize"/>.</summary>
    public static RectTransform CameraCanvas(string name, Camera camera, int order)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        canvas.SortingOrder = order;
        ScaleToScreen(obj);
        return canvas.RectTransform;
    }

    /// <summary>The canvas on the object keeps all of <see cref="CanvasSize"/> in view and grows with the window's other side.</summary>
    public static void ScaleToScreen(SceneObject canvas)
    {
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = CanvasSize;
        scaler.MatchMode = ScreenMatchMode.Expand;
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
