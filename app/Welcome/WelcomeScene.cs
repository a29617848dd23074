/*
 * Builds the menu scene from a camera, sprites stacked by sorting order and a greeting on a canvas
 * of its own. Build places the pictures through Put, which hands back the new object so that a
 * Drift or Bob can be added to it, and then calls Greet for the text. From then on those
 * components do the moving, frame by frame.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace WobboTown.Welcome;

/// <summary>A sunny hill with a little house and a round friend bouncing in front, who says hello, standing in for the main menu until it is made.</summary>
internal sealed class WelcomeScene : ISceneRecipe
{
    /// <summary>
    /// StartProbe switches to the menu by this name, so it has to match nameof(Scenes.MainMenu).
    /// </summary>
    public string Name => "MainMenu";

    public int BuildIndex => 1;

    public void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.BackgroundColor = Color.FromBytes(0x8F, 0xD3, 0xFF);

        Put("WelcomeSun", new Vector3(-6.6f, 3.2f, 0f), 1);
        Put("WelcomeCloud", new Vector3(-1.6f, 3.6f, 0f), 2).AddComponent<Drift>();
        // Slower than Drift's default of 0.25, so the distance between the two clouds keeps
        // changing. From x 5.2 this one passes the edge at 11 after about 32 seconds and comes
        // back in at -11.
        Put("WelcomeCloud", new Vector3(5.2f, 2.9f, 0f), 2, 0.75f).AddComponent<Drift>().Speed = 0.18f;
        Put("WelcomeHillBack", new Vector3(0f, -5.2f, 0f), 3);
        Put("WelcomeTree", new Vector3(-4.2f, -2.1f, 0f), 4, 0.9f);
        Put("WelcomeHouse", new Vector3(4f, -1.8f, 0f), 4);
        Put("WelcomeTree", new Vector3(6.9f, -2.3f, 0f), 4, 0.75f);
        Put("WelcomeHillFront", new Vector3(0f, -5.2f, 0f), 5);
        foreach (var (x, y, size) in Flowers)
            Put("WelcomeFlower", new Vector3(x, y, 0f), 6, size);
        // Bob takes the position and scale set by Put as its rest pose: y swings between -4.6 and
        // -4.48, and at the bottom the scale is about 0.876 across and 0.825 up.
        Put("WelcomeFriend", new Vector3(0.4f, -4.6f, 0f), 7, 0.85f).AddComponent<Bob>();
        Greet();
    }

    /// <summary>A friendly word across the sky, on a canvas that scales with the window.</summary>
    private static void Greet()
    {
        var root = new SceneObject("Greeting");
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(700f, 700f);
        scaler.MatchMode = ScreenMatchMode.Expand;

        var rect = new SceneObject("Hello").AddComponent<RectTransform>();
        rect.SetParent(root.Transform, false);
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Measured from the top centre, where the anchors and the pivot lie, so the 90 high box
        // begins 40 units below the canvas's upper edge.
        rect.AnchoredPosition = new Vector2(0f, -40f);
        rect.SizeDelta = new Vector2(400f, 90f);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = "Hello!";
        label.FontSize = 64;
        label.FontStyle = Engine.Text.FontStyle.Bold;
        label.Alignment = BoxAlignment.MiddleCenter;
        label.Color = Color.FromBytes(0x3A, 0x7F, 0xC4);
        var outline = rect.SceneObject.AddComponent<Outline>();
        outline.EffectColor = Color.White;
        outline.EffectDistance = new Vector2(3f, -3f);
    }

    private static readonly (float X, float Y, float Size)[] Flowers =
    [
        (-7.8f, -4.8f, 1f), (-5.9f, -4.1f, 1.1f), (-3.1f, -4.6f, 0.9f), (3.4f, -4.4f, 1.1f), (5.6f, -4.9f, 0.9f), (7.6f, -4.2f, 1f),
    ];

    /// <summary>
    /// The sprite's name serves both as the object's name and as the picture's name under
    /// art/welcome, so two clouds share one name. A higher order is drawn in front: the flowers at
    /// 6 stand before the front hill at 5.
    /// </summary>
    private static SceneObject Put(string sprite, Vector3 position, int order, float scale = 1f)
    {
        var obj = new SceneObject(sprite);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Content.Load<Sprite>("art/welcome/" + sprite);
        renderer.SortingOrder = order;
        return obj;
    }
}
