using Vorn.Audio;

namespace Game.Scripts.Cooking;

/// <summary>The cooking steps' spoken hints, one at a time, first asked first heard.</summary>
public sealed class VoiceController
{
    private readonly Queue<string> _clipsQueue = new();
    private readonly Action playQueueVoice;

    public VoiceController() => playQueueVoice = PlayQueueVoice;

    /// <summary>The voice now playing; an empty handle before the first.</summary>
    public PlayingSound PlayingSound { get; private set; } = PlayingSound.Empty;

    public int Waiting => _clipsQueue.Count;

    /// <summary>Queues the voice; with <paramref name="releaseLast"/> the one playing stops first.</summary>
    public void PlayVoice(string clip, bool releaseLast = false)
    {
        if (releaseLast && PlayingSound.IsPlaying)
            PlayingSound.Stop();
        _clipsQueue.Enqueue(clip ?? string.Empty);
        PlayQueueVoice();
    }

    /// <summary>Starts the next voice unless one plays; empty ids are dropped and the next one plays at once.</summary>
    public void PlayQueueVoice()
    {
        if (PlayingSound.IsPlaying)
            return;
        while (_clipsQueue.Count > 0)
        {
            var clip = _clipsQueue.Dequeue();
            if (clip.Length == 0)
                continue;
            PlayingSound = AudioControllerBase.PlayVoice(clip);
            PlayingSound.OnComplete(playQueueVoice);
            return;
        }
    }

    public void StopPlaying()
    {
        _clipsQueue.Clear();
        PlayingSound.Stop();
    }
}
