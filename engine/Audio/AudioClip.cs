using Engine.Assets;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A sound from content: a WAV (decoded to 16-bit samples when loaded) or an OGG (decoded by the reader that plays
/// it). An OGG loaded from a content file keeps only its path and reads the file again when it is played, since
/// most clips (voice lines) play rarely; one made from bytes (a bundle) keeps the bytes. Its length is known
/// exactly either way, so playback time needs no sound device.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly short[]? pcm;
    private readonly byte[]? vorbis;
    private readonly string? vorbisFile;
    private int reportedUnreadable;

    static AudioClip()
    {
        Content.AddLoader(new ContentLoader(typeof(AudioClip), [".ogg"], static (file, _) => VorbisDecoder.Load(file)) { Required = true, ReadsAhead = true });
        Content.AddLoader(new ContentLoader(typeof(AudioClip), [".wav"], static (file, _) => WavDecoder.Decode(File.ReadAllBytes(file))) { Required = true, ReadsAhead = true });
        BundleReaders.Add(new BundleAssetReader("audio", typeof(AudioClip), static (source, _) => FromFileBytes(source.Bytes)));
    }

    /// <summary>A WAV or OGG file's bytes, told apart by their header.</summary>
    internal static AudioClip FromFileBytes(byte[] file) =>
        file.Length >= 4 && file[0] == 'O' && file[1] == 'g' && file[2] == 'g' && file[3] == 'S'
            ? VorbisDecoder.Decode(file)
            : WavDecoder.Decode(file);

    private AudioClip(int channels, int frequency, int samples, short[]? pcm, byte[]? vorbis, string? vorbisFile)
    {
        Channels = channels;
        Frequency = frequency;
        Samples = samples;
        this.pcm = pcm;
        this.vorbis = vorbis;
        this.vorbisFile = vorbisFile;
    }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>True when the whole clip is already decoded, for outputs that take a sound in one piece.</summary>
    public bool TryGetPcm(out ReadOnlyMemory<short> samples)
    {
        samples = pcm;
        return pcm is not null;
    }

    /// <summary>A reader of interleaved 16-bit samples from any frame on; each playing voice needs its own.</summary>
    public ClipReader OpenReader() => pcm is not null ? new PcmClipReader(pcm, Channels) : new VorbisClipReader(this);

    /// <summary>
    /// The OGG stream for a reader to decode: the kept bytes, or the file read again and checked as at load. Null,
    /// logged once per clip, when the file has gone or no longer holds a stream this clip can play.
    /// </summary>
    internal byte[]? ReadVorbis()
    {
        if (vorbisFile is null)
            return vorbis;
        try
        {
            var file = File.ReadAllBytes(vorbisFile);
            var (channels, _, _) = VorbisDecoder.Format(file);
            if (channels != Channels)
                throw new InvalidDataException(channels + " channels where it loaded with " + Channels);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (Interlocked.Exchange(ref reportedUnreadable, 1) == 0)
                Log.Error("Audio | '" + Name + "' plays silence: " + vorbisFile + " cannot be read again: " + e.GetType().Name + " - " + e.Message);
            return null;
        }
    }

    internal static AudioClip FromPcm(short[] interleaved, int channels, int frequency) =>
        new(channels, frequency, interleaved.Length / channels, interleaved, null, null);

    internal static AudioClip FromVorbis(byte[] file, int channels, int frequency, int samples) =>
        new(channels, frequency, samples, null, file, null);

    internal static AudioClip FromVorbisFile(string path, int channels, int frequency, int samples) =>
        new(channels, frequency, samples, null, null, path);
}
