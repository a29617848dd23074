using Engine.Assets;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A sound from content: a WAV (decoded to 16-bit samples when loaded) or an OGG (kept compressed and decoded
/// by the reader that plays it). Its length is known exactly either way, so playback time needs no sound device.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly short[]? pcm;
    private readonly byte[]? vorbis;

    static AudioClip()
    {
        Content.AddLoader(new ContentLoader(typeof(AudioClip), [".ogg"], static (file, _) => VorbisDecoder.Decode(File.ReadAllBytes(file))) { Required = true, ReadsAhead = true });
        Content.AddLoader(new ContentLoader(typeof(AudioClip), [".wav"], static (file, _) => WavDecoder.Decode(File.ReadAllBytes(file))) { Required = true, ReadsAhead = true });
        BundleReaders.Add(new BundleAssetReader("audio", typeof(AudioClip), static (source, _) => FromFileBytes(source.Bytes)));
    }

    /// <summary>A WAV or OGG file's bytes, told apart by their header.</summary>
    internal static AudioClip FromFileBytes(byte[] file) =>
        file.Length >= 4 && file[0] == 'O' && file[1] == 'g' && file[2] == 'g' && file[3] == 'S'
            ? VorbisDecoder.Decode(file)
            : WavDecoder.Decode(file);

    private AudioClip(int channels, int frequency, int samples, short[]? pcm, byte[]? vorbis)
    {
        Channels = channels;
        Frequency = frequency;
        Samples = samples;
        this.pcm = pcm;
        this.vorbis = vorbis;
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
    public ClipReader OpenReader() => pcm is not null ? new PcmClipReader(pcm, Channels) : new VorbisClipReader(vorbis!, Channels, Samples);

    internal static AudioClip FromPcm(short[] interleaved, int channels, int frequency) =>
        new(channels, frequency, interleaved.Length / channels, interleaved, null);

    internal static AudioClip FromVorbis(byte[] file, int channels, int frequency, int samples) =>
        new(channels, frequency, samples, null, file);
}
