using System.Globalization;
using System.Text;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;

namespace Vorn.Audio;

public sealed partial class AudioStreamContainer
{
    /// <summary>A development build warns once the pool of a group grows past this many streams.</summary>
    private const int ManyStreams = 15;

    /// <summary>An idle pooled stream, or a new one: the pool grows as needed and never shrinks.</summary>
    public AudioStream GetEmpty()
    {
        foreach (var stream in elements)
        {
            if (stream.IsPooled && !stream.playing)
                return stream;
        }

        VornDebug.Audio.Log("Creating new stream on group " + stream_type_name);
        var created = new AudioStream(src_parent.AddComponent<AudioSource>(), this);
        if (AppInfo.IsDevelopmentBuild && elements.Count > ManyStreams)
            Log.Error(TooManyStreams());
        return created;
    }

    /// <summary>
    /// Runs before every new sound of the group. A solo group stops its other sounds, except one that has
    /// completion listeners: those would never be called, so it plays on and the conflict is logged.
    /// </summary>
    public void OnPrepareNewSound()
    {
        if (!solo_playing)
            return;
        var kept = 0;
        for (var i = 0; i < elements.Count; i++)
        {
            var stream = elements[i];
            if (stream.playing && stream.HasCompleteListeners)
            {
                kept++;
                VornDebug.Audio.Error("[" + stream_type_name + "] Sound " + stream.GetClipName() + " cannot be stopped due to SOLO playback, as it has listeners for OnComplete.");
                continue;
            }

            stream.Stop();
            if (i >= elements.Count || !ReferenceEquals(elements[i], stream))
                i--;
        }

        RaiseStop(null, elements.Count - kept);
    }

    /// <summary>Stops every stream playing the clip (anywhere in a queue); the count as the stop handlers leave it.</summary>
    public int StopSound(string? name, float fade_duration = 0f)
    {
        if (string.IsNullOrEmpty(name))
            return 0;
        if (VornDebug.Audio.IsEnabled())
            VornDebug.Audio.Log("StopSound " + name + " with fade " + fade_duration.ToString(CultureInfo.InvariantCulture));
        var count = 0;
        for (var i = 0; i < elements.Count; i++)
        {
            var stream = elements[i];
            if (!stream.IsPlayingClip(name, true))
                continue;
            count++;
            stream.Stop(fade_duration);
            if (i >= elements.Count || !ReferenceEquals(elements[i], stream))
                i--;
        }

        return RaiseStop(name, count);
    }

    public void StopSounds(float fade_duration = 0f)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            var stream = elements[i];
            stream.Stop(fade_duration);
            if (i >= elements.Count || !ReferenceEquals(elements[i], stream))
                i--;
        }

        RaiseStop(null, elements.Count);
    }

    [Obsolete("Use StopSounds")]
    public void Release() => StopSounds(0f);

    public bool IsSoundPlaying(string? name, bool searchInWholeSequence = false)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(name, searchInWholeSequence))
                return true;
        }

        return AskPlaying(name);
    }

    public bool IsSoundPlayingAny()
    {
        foreach (var stream in elements)
        {
            if (stream.playing)
                return true;
        }

        return AskPlaying(null);
    }

    /// <summary>A handle on the first stream playing the clip (anywhere in a queue), or null.</summary>
    public PlayingSound? GetPlaying(string? name)
    {
        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(name, true))
                return new PlayingSound(stream);
        }

        return null;
    }

    public IEnumerable<PlayingSound> GetAllPlaying()
    {
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].playing)
                yield return new PlayingSound(elements[i]);
        }
    }

    private bool AskPlaying(string? name)
    {
        var counter = 0;
        try
        {
            OnSoundPlayingRequest?.Invoke(name, ref counter);
        }
        catch (Exception e)
        {
            Utils.LogException(e, GuardPrefix);
        }

        return counter > 0;
    }

    private int RaiseStop(string? name, int count)
    {
        try
        {
            OnStopSound?.Invoke(name, ref count);
        }
        catch (Exception e)
        {
            Utils.LogException(e, GuardPrefix);
        }

        return count;
    }

    private string TooManyStreams()
    {
        var text = new StringBuilder("Too many [").Append(elements.Count.ToString(CultureInfo.InvariantCulture))
            .Append("] sound streams are created for ").Append(stream_type_name)
            .Append(" group.\nIt is recommended to take measures to reduce their number.\n")
            .Append("List active streams now:\n");
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].playing)
                text.Append(i.ToString(CultureInfo.InvariantCulture)).Append(". ").Append(elements[i].GetClipName()).Append('\n');
        }

        return text.ToString();
    }
}
