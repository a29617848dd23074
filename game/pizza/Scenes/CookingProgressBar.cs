/*
 * Builds the bar in code on a camera canvas of its own and hands its parts to a
 * SimpleIndicatorPanel. Build lays down two marker points, shown and hidden, then the bar with its
 * fill, slider and sparkles, and wires them together last. AddShownPoint later adds further
 * markers to the same canvas, so their positions are measured alike.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Cooking;

namespace Morvek.Recipes;

/// <summary>The tools' progress bar at the top of the screen, with sparkles at its end; it waits above the screen until a tool slides it in.</summary>
public static class CookingProgressBar
{
    public const int CanvasOrder = 50;

    private static readonly Vector2 BarSize = new(700f, 110f);

    public static SimpleIndicatorPanel Build(Camera camera)
    {
        var canvas = SceneArt.CameraCanvas("ProgressCanvas", camera, CanvasOrder);
        var shown = new RectPiece("BarShown") { Anchor = new(0.5f, 1f), Position = new(0f, -90f) }.Build(canvas);
        var hidden = new RectPiece("BarHidden") { Anchor = new(0.5f, 1f), Position = new(0f, 160f) }.Build(canvas);

        // Starts at the same offset as BarHidden, 160 above the top edge; change both together, or
        // the bar will not begin at its hidden place.
        var panel = new RectPiece("ProgressBar") { Anchor = new(0.5f, 1f), Position = new(0f, 160f), Size = BarSize }.Build(canvas);
        Sliced(RectPiece.Filling("Back"), panel, "ProgressBarBack");
        // With the anchors stretched over the bar, a negative size shrinks the area: 700 by 110
        // becomes 660 by 70.
        var area = new RectPiece("FillArea") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-40f, -40f) }.Build(panel);
        var fill = Sliced(RectPiece.Filling("Fill"), area, "ProgressBarFill");
        var slider = panel.SceneObject.AddComponent<Slider>();
        // Players cannot drag the bar; its value, from 0 to 1, is left to code.
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;

        var sparkles = new RectPiece("Sparkles") { Anchor = new(1f, 0.5f), Position = new(-30f, 0f) }.Build(panel).SceneObject;
        var particles = sparkles.AddComponent<ParticleSystem>();
        Content.Load<ParticlePreset>("particles/ProgressSparkles")?.ApplyTo(particles);
        // One above the canvas, so the sparkles draw over the bar.
        particles.SortingOrder = CanvasOrder + 1;
        sparkles.SetActive(false);

        var bar = panel.SceneObject.AddComponent<SimpleIndicatorPanel>();
        bar.slider = slider;
        bar.panelRect = panel;
        bar.visiblePosition = shown.Transform;
        bar.invisiblePosition = hidden.Transform;
        bar.particlesHandler = sparkles;
        bar.inactiveParticlesAfterFill = true;
        return bar;
    }

    /// <summary>Another place the bar can show at, on the bar's canvas, from the top middle.</summary>
    public static Transform AddShownPoint(SimpleIndicatorPanel bar, string name, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(bar);
        // Build makes the bar a direct child of the canvas, so its parent is taken as the canvas
        // here.
        var canvas = bar.Transform.Parent ?? throw new InvalidOperationException("CookingProgressBar.AddShownPoint | the bar is not on a canvas");
        return new RectPiece(name) { Anchor = new(0.5f, 1f), Position = position }.Build(canvas);
    }

    private static Image Sliced(RectPiece rect, Transform parent, string sprite)
    {
        var image = new ImagePiece(rect, "pizza/" + sprite).Build(parent);
        // Lets the picture stretch to its rect, while slicing keeps its borders undistorted.
        image.PreserveAspect = false;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }
}
