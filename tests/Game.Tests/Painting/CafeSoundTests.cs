/*
 * Checks that PlaySoundHelper keeps repeated requests down to one playing sound, and that
 * AudioHelper gives the right clip name for a sound. The playback tests create a helper, step the
 * host and count what plays in the FX group. The clip tests call GetClip directly, including for
 * values it refuses and for music drawn at random.
 */
using System.Numerics;
using Engine.Core;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;
using Game.Tests.Support;
using Vorn.Audio;

namespace Game.Tests.Painting;

public sealed class CafeSoundTests : GameTest
{
    private PlaySoundHelper Helper(AudioHelper.Sound sound)
    {
        var obj = new SceneObject("Sound");
        // The sound is chosen while the object is inactive, so the helper already has it when it
        // is activated.
        obj.SetActive(false);
        var helper = obj.AddComponent<PlaySoundHelper>();
        helper.sound = sound;
        obj.SetActive(true);
        return helper;
    }

    [Fact]
    public void A_painter_asking_on_every_step_hears_one_sound_at_a_time_and_none_in_the_helpers_first_frame()
    {
        // The clip is put into the content folder before anything asks for it.
        SilentSounds.Add(ContentFolder, 0.5f, AudioHelper.Grater);
        var helper = Helper(AudioHelper.Sound.Grater);
        var painter = new SceneObject("Cheese").AddComponent<CustomBrushController>();
        painter.soundHelper = helper;
        painter.brush = new Brush { brushes = [Pictures.Solid(2, 2, Pictures.Sauce, pixelsPerUnit: 100f)] };
        painter.SetSheet(Pictures.Show(Pictures.Solid(100, 10, Pictures.Sauce), Vector3.Zero));

        // No frame has passed since the helper was activated, so this request is expected to stay
        // silent.
        painter.DrawPosition(new Vector2(-4f, 0f));
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.FX, AudioHelper.Grater));

        for (var step = 0; step < 10; step++)
        {
            Host.Step();
            // The sheet is 10 units wide and centred on the origin, so the points from -3.5 to 1
            // all lie on it. Ten steps ask for the sound and one instance is expected.
            painter.DrawPosition(new Vector2(-3.5f + step * 0.5f, 0f));
        }

        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, AudioHelper.Grater));
        helper.Stop();
        Host.Step();
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.FX, AudioHelper.Grater));
    }

    [Fact]
    public void A_helper_set_to_None_never_plays()
    {
        var helper = Helper(AudioHelper.Sound.None);
        // These frames take the helper past its silent first frame, so the silence below is due to
        // None.
        Host.Step(3);

        helper.PlaySound(0);
        helper.Stop();

        Assert.DoesNotContain(AudioControllerBase.GetGroup(StreamGroup.FX).elements, s => s.playing);
    }

    [Theory]
    [InlineData(AudioHelper.Sound.GravyBoating, "butter")]
    [InlineData(AudioHelper.Sound.Grater, "grater")]
    [InlineData(AudioHelper.Sound.Ding, "31")]
    [InlineData(AudioHelper.Sound.SlicePizzaLineIncorrect, "cut_tomatoes")]
    [InlineData(AudioHelper.Sound.IngredientPour, "dots")]
    public void Each_sound_has_its_clip(AudioHelper.Sound sound, string clip) => Assert.Equal(clip, AudioHelper.GetClip(sound));

    /// <summary>
    /// The value 12 stands for a number outside the known sounds; it must be refused just as None
    /// is, with an exception and not a default clip.
    /// </summary>
    [Theory]
    [InlineData(AudioHelper.Sound.None)]
    [InlineData((AudioHelper.Sound)12)]
    public void None_and_unknown_sounds_are_refused_for_source(AudioHelper.Sound sound)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => AudioHelper.GetClip(sound));
        Assert.Equal("source", error.ParamName);
    }

    [Fact]
    public void The_background_music_is_drawn_from_the_three_loops_at_every_read()
    {
        // The seed makes the 60 draws repeatable, so whether all three loops turn up does not
        // depend on chance.
        GameRandom.Seed(5);
        var drawn = new HashSet<string>();
        for (var i = 0; i < 60; i++)
            drawn.Add(AudioHelper.GetClip(AudioHelper.Sound.BackgroundMusic));

        // A set has no order of its own, so the names are sorted for this comparison, while the
        // next line checks the order of the Backgrounds array itself.
        Assert.Equal(["Loop 1 song", "Loop 15 song", "Loop 4 song"], drawn.Order());
        Assert.Equal(["Loop 4 song", "Loop 15 song", "Loop 1 song"], AudioHelper.Backgrounds);
    }
}
