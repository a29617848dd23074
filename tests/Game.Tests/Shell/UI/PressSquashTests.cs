/*
 * Drives a real button through injected touches and measures its scale over host steps. The
 * constructor writes the sound and picture, starts the host, sets up a camera and builds the
 * button at scale 2; both content files have to exist before the start. Tests press and release at
 * the button's projected centre, then read the scale, the squash component's state, the playing
 * click sounds and the recorded clicks. Squashing starts at the press, while the button's action
 * belongs to the release.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Tests.Support;
using Morvek;
using Morvek.Recipes;
using Vorn.Audio;

namespace Game.Tests.Shell.UI;

/// <summary>A round world button as the shell's scenes make them, pressed and let go by a finger.</summary>
public sealed class PressSquashTests : GameTest
{
    private const string Click = "Button - Click";

    private readonly Button button;
    private readonly PressSquash squash;
    private readonly List<string> clicks = [];

    public PressSquashTests()
    {
        SilentSounds.Add(ContentFolder, 1f, Click);
        WriteContent("art/test/Ball.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><circle cx='50' cy='50' r='45' fill='#FFD84D'/></svg>");
        Host.Start();
        SceneArt.Camera(Color.White);
        button = new ButtonPiece(new PicturePiece("test/Ball") { Scale = 2f, Name = "Button" }, 1f).Build();
        button.OnClick.AddListener(() => clicks.Add("click"));
        squash = button.GetComponent<PressSquash>()!;
        Host.Step();
    }

    /// <summary>
    /// The button stands at the world origin, so projecting the origin through the main camera
    /// gives the screen point to touch. The camera must therefore exist before this is read.
    /// </summary>
    private static Vector2 Centre
    {
        get
        {
            var screen = Camera.Main!.WorldToScreenPoint(Vector3.Zero);
            return new Vector2(screen.X, screen.Y);
        }
    }

    private Vector3 Scale => button.Transform.LocalScale;

    [Fact]
    public void A_held_button_is_squashed_and_clicks_at_once_and_its_action_waits_for_the_release()
    {
        InputInjection.Press(Centre);
        Host.Step(6);

        Assert.True(squash.IsHeld);
        // At rest the height is 2, so full squash is 2 times (1 - Lower). The margin of 0.02
        // allows for an animation not quite settled after six steps.
        Assert.InRange(Scale.Y, 2f * (1f - PressSquash.Lower) - 0.02f, 2f * (1f - PressSquash.Lower) + 0.02f);
        // The button widens as it gets lower, so its width must exceed the resting 2.
        Assert.True(Scale.X > 2f);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, Click));
        Assert.Empty(clicks);

        InputInjection.Release(Centre);
        Host.Step();
        Assert.Equal(["click"], clicks);
        // The count is still one, so the release runs the action without playing a second sound.
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, Click));
        Host.StepSeconds(0.6f);
        // An exact comparison: the spring has to end on the resting scale and leave no remainder.
        // Depth is 1 because the picture's scale applies to width and height.
        Assert.Equal(new Vector3(2f, 2f, 1f), Scale);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Let_go_it_springs_past_its_size_and_settles_back()
    {
        InputInjection.Press(Centre);
        Host.Step(6);
        InputInjection.Release(Centre);

        var tallest = 0f;
        // The step at which the bounce peaks is not fixed here, so the largest height over 40
        // steps is kept.
        for (var i = 0; i < 40; i++)
        {
            Host.Step();
            tallest = MathF.Max(tallest, Scale.Y);
        }

        Assert.True(tallest > 2f, "the button bounces back a little past its size");
        Assert.Equal(0f, squash.Amount);
        Assert.Equal(new Vector3(2f, 2f, 1f), Scale);
    }

    [Fact]
    public void The_squash_rides_on_a_scale_tween_and_leaves_the_tween_its_end()
    {
        // The tween targets 3 on all three axes, so the final depth is 3 too, unlike the resting
        // scale of (2, 2, 1).
        button.Transform.TweenScale(3f, 0.5f);
        InputInjection.Press(Centre);
        Host.Step(10);
        // The tween is changing the size at this moment, so no fixed number fits; height below
        // width shows the squash on top of it.
        Assert.True(Scale.Y < Scale.X, "squashed while the tween grows it");

        InputInjection.Release(Centre);
        // One second outlasts the half-second tween and the spring. The exact end value shows that
        // the squash did not write its own offset into the tweened scale.
        Host.StepSeconds(1f);
        Assert.Equal(new Vector3(3f, 3f, 3f), Scale);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_squashes_nor_clicks()
    {
        button.Interactable = false;
        InputInjection.Press(Centre);
        Host.Step(6);

        Assert.False(squash.IsHeld);
        Assert.Equal(new Vector3(2f, 2f, 1f), Scale);
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.FX, Click));
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_at_its_own_size()
    {
        InputInjection.Press(Centre);
        Host.Step(6);
        // The button is hidden while squashed and the finger lifts while it is inactive, so it
        // cannot rely on handling the release to restore its size.
        button.SceneObject.SetActive(false);
        InputInjection.Release(Centre);
        Host.Step();

        button.SceneObject.SetActive(true);
        Host.Step();
        Assert.Equal(new Vector3(2f, 2f, 1f), Scale);
    }
}
