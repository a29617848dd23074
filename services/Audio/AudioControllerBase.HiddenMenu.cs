using Engine.Core;
using Vorn.DeveloperMenu;

namespace Vorn.Audio;

public abstract partial class AudioControllerBase
{
    /// <summary>
    /// The hidden developer menu's utility control (priority 0): "Enable Music", on while the music is not muted;
    /// a switch mutes or unmutes the music for the run only.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static CanvasConstructor.ChangeToggle AddMuteMusicToHiddenMenu(Transform parent) =>
        CanvasConstructor.AddToggle(parent, "Enable Music", !GetGroup(AudioGroupSettings.MUSIC).IsMuted(),
            static (_, on) => GetGroup(AudioGroupSettings.MUSIC).Mute(!on, false));
}
