/*
 * Checks the menu switch that AddMuteMusicToHiddenMenu builds: its toggle starts from the mute
 * state of the music group, and flipping it changes that state without saving it.
 */
using Engine.Storage;
using Vorn;
using Vorn.Audio;

namespace Services.Tests.Audio;

public class MusicMenuSwitchTests : AudioLibraryTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_music_switch_shows_whether_music_is_heard(bool muted)
    {
        AudioController.MuteStreams(StreamGroup.MUSIC, muted);

        var control = AudioControllerBase.AddMuteMusicToHiddenMenu(CanvasConstructor.CreateSimpleCanvas());

        Assert.Equal("Enable Music", control.label.Text);
        // The toggle is the inverse of the mute flag: muted music shows as off.
        Assert.Equal(!muted, control.toggle.IsOn);
    }

    [Fact]
    public void Switching_music_off_and_on_lasts_for_the_run_only()
    {
        var control = AudioControllerBase.AddMuteMusicToHiddenMenu(CanvasConstructor.CreateSimpleCanvas());

        control.toggle.IsOn = false;
        Assert.True(Music.IsMuted());
        control.toggle.IsOn = true;
        Assert.False(Music.IsMuted());

        // Checked after both flips, so a key left behind by either one would show.
        Assert.False(Preferences.HasKey(AudioStreamContainer.settings_muted_pref + "MUSIC"));
        Assert.False(Fx.IsMuted());
    }
}
