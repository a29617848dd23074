/*
 * Tests two links between the framework and sprite animation: button and toggle handlers switch an
 * animator on the same object to unscaled time, and Utils.GetClipLength looks up a clip's length
 * by name. The private controls have empty callbacks because only their set-up matters here.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Buttons;

public class AnimatedButtonTests : FrameworkTest
{
    private sealed class QuietButton : ButtonClickHandler
    {
        public override void OnButtonClick()
        {
        }
    }

    private sealed class QuietToggle : ToggleButton
    {
        public override void OnValueChanged(bool val)
        {
        }
    }

    [Theory]
    [InlineData(typeof(QuietButton))]
    [InlineData(typeof(QuietToggle))]
    public void A_control_with_an_animator_animates_on_real_time(Type control)
    {
        Host.Start();
        var obj = new SceneObject("button");
        // Kept inactive while it is assembled, so that the control becomes active only once the
        // animator is in place.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        var animator = obj.AddComponent<SpriteAnimator>();
        obj.AddComponent(control);
        obj.SetActive(true);

        // Unscaled time keeps buttons animating while the game's time scale is 0.
        Assert.Equal(AnimationTimeMode.Unscaled, animator.TimeMode);
    }

    [Fact]
    public void Clip_length_by_exact_name_and_an_error_for_a_missing_one()
    {
        Host.Start();
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState("Drive", new AnimationClip("CarDrive", 2.5f));
        var animator = new SceneObject("car").AddComponent<SpriteAnimator>();
        animator.Controller = controller;

        Assert.Equal(2.5f, Utils.GetClipLength(animator, "CarDrive"));
        // The name compared is the clip's, "CarDrive", not the state's, "Drive", and case counts.
        // A miss gives 0 and one logged error, not an exception.
        Assert.Equal(0f, Utils.GetClipLength(animator, "cardrive"));
        Assert.Equal("Animator [car] have no clip with name: cardrive", Assert.Single(Problems).Message);
    }
}
