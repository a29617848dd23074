/*
 * Builds a user interface of a chosen size for the drawing benchmark and offers small changes to
 * make between frames. The constructor creates the camera, the canvas and the grid of labelled
 * buttons; afterwards Shown switches the whole scene on or off. Count alters a single label, while
 * Shift alters the grid's spacing and so the position of the widgets, which gives a small and a
 * large update to compare.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace UiBench;

/// <summary>
/// An overlay canvas scaled from 700 × 700, holding a grid of buttons, each a sliced panel with a label,
/// over a camera that clears the screen.
/// </summary>
internal sealed class BenchScene
{
    private readonly SceneObject camera;
    private readonly SceneObject root;
    private readonly GridLayoutGroup grid;
    private readonly Label counter;
    /// <summary>
    /// Made once in the constructor, so that changing the counter during a frame builds no new
    /// string. The frame number wraps round: frame 61 shows "Score 1".
    /// </summary>
    private readonly string[] counts = new string[60];

    /// <summary>
    /// Needs a widgetCount of at least 1, because the counter is the label of the first button.
    /// </summary>
    public BenchScene(int widgetCount)
    {
        camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(700f, 700f);
        scaler.MatchMode = ScreenMatchMode.Expand;
        root.AddComponent<GraphicRayCaster>();
        EventSystem.EnsureExists();

        var panel = Rect("Grid", root.Transform, Vector2.Zero, Vector2.One);
        grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(58f, 22f);
        grid.Spacing = new Vector2(2f, 2f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Twenty cells of 58 with 19 gaps of 2 make a row 1198 units wide, or 1217 when Shift sets
        // the gap to 3.
        grid.ConstraintCount = 20;

        // One sprite serves all the buttons, so they share a single texture.
        var sprite = PanelSprite();
        Label? first = null;
        for (var i = 0; i < widgetCount; i++)
        {
            // Both anchors are at zero, so the cell has no size of its own; the grid gives it
            // CellSize.
            var cell = Rect("Button " + i, panel, Vector2.Zero, Vector2.Zero);
            var image = cell.SceneObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            cell.SceneObject.AddComponent<Button>();
            // The anchors run from corner to corner, so the label covers its button and follows
            // the size the grid sets.
            var label = Rect("Text", cell, Vector2.Zero, Vector2.One).SceneObject.AddComponent<Label>();
            label.Text = "Item " + i.ToString(CultureInfo.InvariantCulture);
            label.FontSize = 12;
            label.Alignment = BoxAlignment.MiddleCenter;
            label.Color = new Color(0.2f, 0.2f, 0.3f);
            first ??= label;
        }

        counter = first!;
        for (var i = 0; i < counts.Length; i++)
            counts[i] = "Score " + i.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scenes of each size live side by side; only the shown one is updated and drawn.</summary>
    public bool Shown
    {
        set
        {
            camera.SetActive(value);
            root.SetActive(value);
        }
    }

    /// <summary>One label shows a new number, as a score display would.</summary>
    public void Count(int frame) => counter.Text = counts[frame % counts.Length];

    /// <summary>Widens the grid's gaps by a pixel and back, so every widget moves.</summary>
    public void Shift(int frame) => grid.Spacing = new Vector2((frame & 1) == 0 ? 2f : 3f, 2f);

    /// <summary>
    /// With SizeDelta at zero the size comes from the anchors alone: (0, 0) to (1, 1) fills the
    /// parent, and equal anchors give an empty rectangle.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    private static Sprite PanelSprite()
    {
        const int size = 24;
        var texture = new Texture(size, size) { Name = "panel" };
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // A frame 3 pixels wide around an 18 × 18 middle.
                var edge = x < 3 || y < 3 || x >= size - 3 || y >= size - 3;
                pixels[y * size + x] = edge ? new Color32(90, 120, 200) : new Color32(230, 235, 250);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        // The slice border of 6 on each side is wider than the 3-pixel frame, so the frame stays
        // out of the 12 × 12 centre that is stretched.
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(6f));
    }
}
