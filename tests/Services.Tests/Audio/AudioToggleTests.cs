/*
 * Checks how AudioToggle ties a settings toggle to the master volume, a stream group's mute or the
 * vibration switch. The meaning is inverted: IsOn true means the channel is off. Tests first put
 * the channel or platform in the wanted state, then call Make, which builds the toggle inactive
 * and activates it last, so the component reads that state as it wakes. After that they flip IsOn
 * and look at the groups and the stored preferences.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;
using Vorn.Audio;
using Vorn.Device;

namespace Services.Tests.Audio;

public class AudioToggleTests : AudioLibraryTest
{
    /// <summary>
    /// Both states are listed for each channel, so a toggle stuck on or stuck off fails one of its
    /// two rows.
    /// </summary>
    public static TheoryData<AudioToggle.Toggles, bool> OffChannels => new()
    {
        { AudioToggle.Toggles.Sounds, true },
        { AudioToggle.Toggles.Sounds, false },
        { AudioToggle.Toggles.FX, true },
        { AudioToggle.Toggles.FX, false },
        { AudioToggle.Toggles.Music, true },
        { AudioToggle.Toggles.Music, false },
        { AudioToggle.Toggles.Voice, true },
        { AudioToggle.Toggles.Voice, false },
    };

    [Theory]
    [MemberData(nameof(OffChannels))]
    public void A_toggle_shows_on_while_its_channel_is_switched_off(AudioToggle.Toggles type, bool off)
    {
        // The channel is switched before the toggle exists, because the toggle takes its state
        // from the channel when it is activated.
        SwitchOff(type, off);
        var changes = new List<bool>();

        var toggle = Make(type, changes);

        Assert.Equal(off, toggle.IsOn);
        // Showing the initial state must not raise OnValueChanged, or opening a settings screen
        // would act like a tap by the player.
        Assert.Empty(changes);
    }

    [Fact]
    public void Switching_the_music_toggle_off_unmutes_music_for_the_run_only()
    {
        AudioController.MuteStreams(StreamGroup.MUSIC, true);
        var toggle = Make(AudioToggle.Toggles.Music);
        Assert.True(toggle.IsOn);

        toggle.IsOn = false;

        Assert.False(Music.IsMuted());
        // The group is unmuted at once, but no key is written, so the change is not carried over
        // to the next start.
        Assert.False(Preferences.HasKey(AudioStreamContainer.settings_muted_pref + "MUSIC"));
    }

    [Theory]
    [InlineData(AudioToggle.Toggles.FX)]
    [InlineData(AudioToggle.Toggles.Voice)]
    public void Switching_a_group_toggle_on_mutes_that_group_only(AudioToggle.Toggles type)
    {
        var toggle = Make(type);

        // The groups start unmuted, so the toggle starts off and this is a real change that
        // reaches its listeners.
        toggle.IsOn = true;

        var group = type == AudioToggle.Toggles.FX ? Fx : Voice;
        Assert.True(group.IsMuted());
        Assert.False(Music.IsMuted());
    }

    [Fact]
    public void The_master_switch_is_saved()
    {
        var toggle = Make(AudioToggle.Toggles.Sounds);

        toggle.IsOn = true;
        Assert.Equal(0f, AudioControllerBase.GetVolume());
        // The -1 default tells a stored 0 apart from a missing key.
        Assert.Equal(0f, Preferences.GetFloat(AudioControllerBase.main_volume_settings_pref, -1f));

        toggle.IsOn = false;
        Assert.Equal(1f, Preferences.GetFloat(AudioControllerBase.main_volume_settings_pref, -1f));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.IPhone, false)]
    [InlineData(RuntimePlatform.LinuxDesktop, false)]
    public void A_vibration_toggle_is_shown_only_on_Android(RuntimePlatform platform, bool shown)
    {
        // The platform must be set before Make, since the component decides whether to hide itself
        // on activation.
        AppInfo.Platform = platform;

        var toggle = Make(AudioToggle.Toggles.Vibro);

        Assert.Equal(shown, toggle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_vibration_toggle_shows_the_saved_switch_and_saves_a_change()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // A stored 0 means vibration is off, which the inverted toggle shows as on; switching the
        // toggle off then stores 1.
        Preferences.SetInt(Vibration.settings_enabled, 0);
        var toggle = Make(AudioToggle.Toggles.Vibro);
        Assert.True(toggle.IsOn);

        toggle.IsOn = false;

        Assert.True(Vibration.IsEnabled());
        Assert.Equal(1, Preferences.GetInt(Vibration.settings_enabled));
    }

    [Fact]
    public void The_old_music_toggle_hides_itself()
    {
        var toggle = Make(AudioToggle.Toggles.MusicDeprecated);

        // Make ends by activating the object, so finding it inactive means the component switched
        // it off again.
        Assert.False(toggle.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Sounds acts on the master volume and the other three on one group's mute. The remaining
    /// toggle types have no case and change nothing.
    /// </summary>
    private static void SwitchOff(AudioToggle.Toggles type, bool off)
    {
        switch (type)
        {
            case AudioToggle.Toggles.Sounds:
                AudioControllerBase.Mute(off);
                break;
            case AudioToggle.Toggles.FX:
                AudioController.MuteStreams(StreamGroup.FX, off);
                break;
            case AudioToggle.Toggles.Music:
                AudioController.MuteStreams(StreamGroup.MUSIC, off);
                break;
            case AudioToggle.Toggles.Voice:
                AudioController.MuteStreams(StreamGroup.VOICE, off);
                break;
        }
    }

    /// <summary>A settings toggle of the type, made inactive and then switched on as a scene would show it.</summary>
    private static Toggle Make(AudioToggle.Toggles type, List<bool>? changes = null)
    {
        var obj = new SceneObject("Toggle " + type);
        // Staying inactive keeps the components from starting before ToggleType is set and the
        // listener is attached. Activated earlier, AudioToggle would start with its default type,
        // and a change raised during start-up would go unrecorded.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        var toggle = obj.AddComponent<Toggle>();
        if (changes is not null)
            toggle.OnValueChanged.AddListener(changes.Add);
        obj.AddComponent<AudioToggle>().ToggleType = type;
        obj.SetActive(true);
        return toggle;
    }
}
