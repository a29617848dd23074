/*
 * Checks that an animation clip can drive UI values: a rectangle's position and size, a group's
 * alpha and an image's colour. The test builds a one-second clip and a controller with a single
 * state, then a canvas, panel and icon for the tracks to bind to. It starts the state halfway
 * through and compares each value after one host step with the midpoint of its curve.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>Panels shown and hidden by clips key their rectangle, image colour and group alpha.</summary>
public class UiBindingTests : EngineTest
{
    [Fact]
    public void Anchored_position_size_image_colour_and_group_alpha_follow_their_curves()
    {
        var clip = new AnimationClip("Show", 1f);
        clip.AddTrack(PropertyBinding.Of<RectTransform>(string.Empty, nameof(RectTransform.AnchoredPosition)), Curve.Linear(0f, 0f, 1f, 100f), Curve.Linear(0f, -50f, 1f, 50f));
        clip.AddTrack(PropertyBinding.Of<RectTransform>(string.Empty, nameof(RectTransform.SizeDelta)), Curve.Linear(0f, 10f, 1f, 30f), Curve.Linear(0f, 10f, 1f, 30f));
        clip.AddTrack(PropertyBinding.Of<CanvasGroup>(string.Empty, nameof(CanvasGroup.Alpha)), Curve.Linear(0f, 0f, 1f, 1f));
        // The path "Icon" matches the name of the child object created under the panel below. Red,
        // green and blue stay at 1, so only alpha changes.
        clip.AddTrack(new PropertyBinding("Icon", nameof(Image), nameof(Image.Color)), Curve.Linear(0f, 1f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 1f), Curve.Linear(0f, 0f, 1f, 1f));
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState(clip.Name, clip);

        Host.Start();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        var rect = panel.AddComponent<RectTransform>();
        var group = panel.AddComponent<CanvasGroup>();
        var icon = new SceneObject("Icon", panel.Transform).AddComponent<Image>();
        var animator = panel.AddComponent<SpriteAnimator>();
        animator.Controller = controller;

        // Halfway, x is 50 between 0 and 100, y is 0 between -50 and 50, and both sizes are 20
        // between 10 and 30. The exact vector comparisons need the first step to sample at 0.5
        // itself.
        animator.Play("Show", 0, 0.5f);
        Host.Step();

        Assert.Equal(new Vector2(50f, 0f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(20f, 20f), rect.SizeDelta);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(0.5f, icon.Color.A, 3);
    }
}
