using Engine.Core;
using Game.Scripts.Helpers;
using Vorn.Audio;

namespace Game.Scripts.Tovel;

/// <summary>Stops its background sound when its object goes. Scenes start their music through the scene music, so it starts nothing itself.</summary>
public sealed partial class BackgroundSound : Component
{
    public Sound sound;

    public float volume;

    public StreamGroup streamGroup;

    public string _clip = string.Empty;

    /// <summary>Starts nothing: no scene asks this component for its music.</summary>
    public void PlaySound()
    {
    }

    public void StopSound()
    {
        if (_clip.Length > 0 && AudioController.IsSoundPlaying(_clip, streamGroup))
            AudioController.StopSound(_clip, streamGroup);
    }

    /// <summary>The clip name for a background: one of the café's loops drawn afresh, or none.</summary>
    public string GetClip(Sound source) => source switch
    {
        Sound.BackgroundMusic => AudioHelper.BackgroundMusic,
        Sound.None => string.Empty,
        _ => throw new ArgumentOutOfRangeException(nameof(source), source, "BackgroundSound.GetClip | unknown sound"),
    };

    protected override void OnDestroy() => StopSound();
}
