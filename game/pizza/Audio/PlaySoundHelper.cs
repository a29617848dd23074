using Engine.Core;
using Engine.Time;
using Vorn.Audio;

namespace Game.Scripts.Helpers;

/// <summary>
/// Plays one café sound on the FX group without overlapping itself: a tool may ask on every movement and the
/// child hears one sound at a time. The countdown starts at 0 and must fall below it, so nothing plays in the
/// component's first frame.
/// </summary>
public sealed class PlaySoundHelper : Component
{
    /// <summary>The sound to play; None plays nothing. Scene data.</summary>
    public AudioHelper.Sound sound;

    public float volume = 1f;

    [NonSerialized]
    private string _clip = string.Empty;

    [NonSerialized]
    private bool _clipReady;

    /// <summary>Seconds left of the last play.</summary>
    [NonSerialized]
    private float _clipDuration;

    /// <summary>Plays unless the last play still has time left; <paramref name="loop"/> is the repeat count (0 and 1 once, negative endless).</summary>
    public void PlaySound(int loop)
    {
        if (!_clipReady || _clipDuration >= 0f)
            return;
        PlayingSound playing = AudioControllerBase.Play(_clip).Group(StreamGroup.FX).Volume(volume).Loops(loop).Start();
        _clipDuration = playing.TimeLeft;
    }

    /// <summary>Plays once, or on and on when <paramref name="loop"/>, unless the last play still has time left.</summary>
    public void PlaySound(bool loop) => PlaySound(loop ? -1 : 0);

    public void Stop()
    {
        if (_clipReady)
            AudioController.StopSound(_clip, StreamGroup.FX);
    }

    protected override void OnCreate()
    {
        if (sound == AudioHelper.Sound.None)
            return;
        _clip = AudioHelper.GetClip(sound);
        _clipReady = true;
    }

    protected override void OnUpdate()
    {
        if (_clipReady)
            _clipDuration -= GameTime.Delta;
    }
}
