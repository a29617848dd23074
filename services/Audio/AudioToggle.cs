using Engine.Platform;
using Vorn.Device;

namespace Vorn.Audio;

/// <summary>
/// A settings switch for one sound channel or the vibration. The toggle is on while its channel is switched
/// off. The master switch and the vibration are saved; the group switches last for the run.
/// </summary>
public sealed class AudioToggle : ToggleButton
{
    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }

    public Toggles ToggleType;

    [NonSerialized]
    private bool active;

    protected override void OnCreate()
    {
        if (ToggleType == Toggles.MusicDeprecated || (ToggleType == Toggles.Vibro && !Vibration.IsAllowPlatform(AppInfo.Platform)))
        {
            SceneObject.SetActive(false);
            return;
        }

        base.OnCreate();
    }

    protected override void OnEnable() => SetValues();

    public void SetValues()
    {
        active = false;
        toggle?.SetIsOnWithoutNotify(IsChannelOff());
        active = true;
    }

    /// <param name="val">True switches the channel off.</param>
    public override void OnValueChanged(bool val)
    {
        if (!active)
            return;
        switch (ToggleType)
        {
            case Toggles.Sounds:
                AudioControllerBase.Mute(val, true);
                break;
            case Toggles.Vibro:
                Vibration.SetEnabled(!val, true);
                break;
            case Toggles.FX:
                AudioController.MuteStreams(StreamGroup.FX, val);
                break;
            case Toggles.Music:
                AudioController.MuteStreams(StreamGroup.MUSIC, val);
                break;
            case Toggles.Voice:
                AudioController.MuteStreams(StreamGroup.VOICE, val);
                break;
        }
    }

    private bool IsChannelOff() => ToggleType switch
    {
        Toggles.Sounds => AudioControllerBase.GetVolume() == 0f,
        Toggles.Vibro => !Vibration.IsEnabled(),
        Toggles.FX => AudioController.GetGroup(StreamGroup.FX).IsMuted(),
        Toggles.Music => AudioController.GetGroup(StreamGroup.MUSIC).IsMuted(),
        Toggles.Voice => AudioController.GetGroup(StreamGroup.VOICE).IsMuted(),
        _ => false,
    };
}
