/*
 * Exercises the static GameSettings facade against what lies behind it: the FX and MUSIC audio
 * groups, the vibration service, saved preferences and the localisation manager. A typical test
 * changes a setting through the facade, then reads it back both through the facade and from the
 * object that holds it. Event tests collect what a listener hears in a list or counter and compare
 * it with the calls made.
 */
using Engine.Platform;
using Engine.Storage;
using Game.Tests.Support;
using Vorn.Audio;
using Vorn.Device;

namespace Game.Tests.Shell.Menu;

// The facade's methods are marked obsolete for the game's code; these tests are its remaining callers.
#pragma warning disable CS0618

public sealed class GameSettingsTests : ShellTest
{
    private static AudioStreamContainer Fx => AudioController.GetGroup(StreamGroup.FX);

    private static AudioStreamContainer Music => AudioController.GetGroup(StreamGroup.MUSIC);

    [Fact]
    public void A_sounds_volume_listener_added_then_removed_leaves_none_on_the_effects_group()
    {
        var heard = new List<float>();
        Action<float> listener = heard.Add;

        GameSettings.OnSoundsVolumeChanged += listener;
        GameSettings.SetSoundsVol(0.4f);
        GameSettings.OnSoundsVolumeChanged -= listener;
        // Set after the listener is gone, so heard must stay at one entry while the getter still
        // moves on to 0.6.
        GameSettings.SetSoundsVol(0.6f);

        // Listeners hear the volume the group plays at: its own times its multiplier from the project settings.
        Assert.Equal([0.4f * Fx.group_settings.volume_multiplier], heard);
        Assert.Equal(0.6f, GameSettings.GetSoundsVol());
    }

    [Fact]
    public void The_music_volume_is_the_music_groups_and_setting_it_saves_it()
    {
        var heard = new List<float>();
        GameSettings.OnMusicVolumeChanged += heard.Add;

        GameSettings.SetMusicVol(0.3f);

        // Listeners get the volume scaled by the group's multiplier, while the group, the getter
        // and the saved preference below hold the plain 0.3.
        Assert.Equal([0.3f * Music.group_settings.volume_multiplier], heard);
        Assert.Equal(0.3f, Music.Volume);
        Assert.Equal(0.3f, GameSettings.GetMusicVol());
        Assert.Equal(0.3f, Preferences.GetFloat(AudioStreamContainer.settings_volume_pref + Music.stream_type_name));
        // The effects group staying at 1 shows that the music volume is not shared between groups.
        Assert.Equal(1f, Fx.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_sounds_or_music_mutes_every_group_together(bool music)
    {
        // Whichever switch is used, the result must be the same: all groups muted and both getters
        // false.
        if (music)
            GameSettings.EnableMusic(false);
        else
            GameSettings.EnableSounds(false);

        Assert.All(AudioControllerBase.groups, g => Assert.True(g.IsMuted()));
        Assert.False(GameSettings.IsSoundsEnabled());
        Assert.False(GameSettings.IsMusicEnabled());

        // The sounds switch also undoes EnableMusic(false), since both act on the one mute state.
        GameSettings.EnableSounds(true);

        Assert.All(AudioControllerBase.groups, g => Assert.False(g.IsMuted()));
        Assert.True(GameSettings.IsMusicEnabled());
    }

    [Fact]
    public void Vibration_is_the_vibration_services_switch_and_its_event()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        var heard = new List<bool>();
        GameSettings.OnVibroEnabled += heard.Add;

        GameSettings.EnableVibro(false);

        Assert.False(GameSettings.IsVibroEnabled());
        Assert.False(Vibration.IsEnabled());
        // The default of 1 makes a missing key read as enabled, so only a stored 0 can pass.
        Assert.Equal(0, Preferences.GetInt("vibroEnabled", 1));
        GameSettings.EnableVibro(true);
        Assert.True(GameSettings.IsVibroEnabled());
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void Listening_for_sounds_or_music_being_switched_hears_nothing()
    {
        var heard = 0;
        // One counter serves both events, so a call from either would make it leave zero.
        Action<bool> listener = _ => heard++;
        GameSettings.OnSoundsEnabled += listener;
        GameSettings.OnMusicEnabled += listener;

        GameSettings.EnableSounds(false);
        GameSettings.OnSoundsEnabled -= listener;

        Assert.Equal(0, heard);
    }

    [Fact]
    public void The_language_is_the_localisation_managers_and_setting_it_here_changes_nothing()
    {
        // Read beforehand because the test expects whatever language the manager holds, not a
        // fixed one.
        var before = Vorn.Localization.LocalizationManager.GetLanguage();

        GameSettings.SetCurrentLang(Vorn.Localization.Languages.Language.Russian);

        Assert.Equal(before, GameSettings.GetCurrentLang());
    }
}
