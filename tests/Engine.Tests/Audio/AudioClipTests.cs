/*
 * Checks that WAV and OGG files become AudioClips with the right format, length and samples, and
 * that damaged files are refused with one logged error. Tests either point Content.Root at the
 * shipped fixtures or use Write to put generated bytes into the scratch folder, which then becomes
 * the root. Decoded samples are read through ClipSamples or a reader from the clip. Positions and
 * lengths count samples per channel, while buffers hold the channels interleaved.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public class AudioClipTests : ScratchContentTest
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");
    /// <summary>
    /// Both signs and zero are covered. The top value stays just under 1.0, though the inverted
    /// second channel of a stereo case does reach it.
    /// </summary>
    private static readonly double[] Values = [-1.0, -0.5, -0.25, 0.0, 0.25, 0.5, 0.999];

    /// <summary>
    /// Length is samples divided by frequency: 17640 / 22050 = 0.8 s for hello, whatever its
    /// channel count.
    /// </summary>
    [Theory]
    [InlineData("Sounds/NonLanguage/tone", "tone", 1, 44100, 44100, 1f)]
    [InlineData("Sounds/MultiLanguage/English/hello", "hello", 2, 22050, 17640, 0.8f)]
    public void The_WAV_and_OGG_fixtures_load_with_their_format_and_exact_length(string path, string name, int channels, int frequency, int samples, float length)
    {
        Content.Root = Fixtures;

        var clip = Content.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(frequency, clip.Frequency);
        Assert.Equal(samples, clip.Samples);
        Assert.Equal(length, clip.Length, 5);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Every_clip_under_a_folder_loads_by_folder()
    {
        Content.Root = Fixtures;

        var all = Content.LoadAll<AudioClip>("Sounds");
        var english = Content.LoadAll<AudioClip>("Sounds/MultiLanguage/English/");

        Assert.Equal(["hello", "tone"], all.Select(c => c.Name));
        Assert.Equal(["hello"], english.Select(c => c.Name));
        // Loading through the wider and the narrower folder must share one clip instance, not
        // decode the file twice into two.
        Assert.Same(all[0], english[0]);
    }

    /// <summary>
    /// The last number is the allowed error in 16-bit steps. An 8-bit step spans 256 of them, so
    /// that case needs the wide tolerance; the others may be off by one.
    /// </summary>
    [Theory]
    [InlineData(WavBytes.Pcm, 8, 1, false, 256)]
    [InlineData(WavBytes.Pcm, 16, 1, false, 1)]
    [InlineData(WavBytes.Pcm, 16, 2, true, 1)]
    [InlineData(WavBytes.Pcm, 24, 1, false, 1)]
    [InlineData(WavBytes.Pcm, 24, 2, true, 1)]
    [InlineData(WavBytes.Pcm, 32, 1, false, 1)]
    [InlineData(WavBytes.Float, 32, 1, false, 1)]
    [InlineData(WavBytes.Float, 32, 2, true, 1)]
    [InlineData(WavBytes.Float, 64, 1, false, 1)]
    public void Every_WAV_sample_form_becomes_the_same_16_bit_samples(int format, int bits, int channels, bool extensible, int tolerance)
    {
        var samples = new double[Values.Length * channels];
        // The second channel is the first one inverted, so swapped or mixed channels would fail.
        // In stereo, values -1.0, -0.5 become -1.0, 1.0, -0.5, 0.5.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Values[i / channels] * (i % channels == 0 ? 1 : -1);
        Write("sound.wav", WavBytes.Make(format, bits, channels, 11025, samples, extensible));

        var clip = Content.Load<AudioClip>("sound")!;
        var decoded = ClipSamples.ReadAll(clip);

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(11025, clip.Frequency);
        Assert.Equal(Values.Length, clip.Samples);
        for (var i = 0; i < samples.Length; i++)
            Assert.InRange(decoded[i] - samples[i] * short.MaxValue, -tolerance, tolerance);
    }

    [Fact]
    public void Float_samples_beyond_full_scale_are_clipped()
    {
        Write("loud.wav", WavBytes.Make(WavBytes.Float, 32, 1, 8000, [1.5, -2.0]));

        var decoded = ClipSamples.ReadAll(Content.Load<AudioClip>("loud")!);

        // Clipping is symmetric: -2.0 ends at -32767, not at the lowest short, -32768.
        Assert.Equal([short.MaxValue, (short)-short.MaxValue], decoded);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var good = WavBytes.Make(WavBytes.Pcm, 16, 1, 8000, [0.1, 0.2]);
        var adpcm = (byte[])good.Clone();
        // In the plain WAV header the format tag starts at byte 20, and 2 marks ADPCM instead of
        // PCM. The clone keeps the good bytes intact for the other cases.
        adpcm[20] = 2;
        var surround = WavBytes.Make(WavBytes.Pcm, 16, 3, 8000, [0.1, 0.2, 0.3]);
        var twelveBit = WavBytes.Make(WavBytes.Pcm, 16, 1, 8000, [0.1]);
        // Byte 34 holds the low part of the bits per sample, so the header now claims 12 bits
        // while the data stays 16-bit.
        twelveBit[34] = 12;
        // A real OGG file is needed here: losing its last quarter, or 300 bytes from the middle,
        // leaves a valid start that a check of the header alone would accept.
        var hello = File.ReadAllBytes(Path.Combine(Fixtures, "Sounds", "MultiLanguage", "English", "hello.ogg"));
        return new TheoryData<string, byte[]>
        {
            { "empty.wav", [] },
            { "text.wav", "hello there, this is no sound"u8.ToArray() },
            { "cut.wav", good[..30] },
            { "adpcm.wav", adpcm },
            { "surround.wav", surround },
            { "twelve.wav", twelveBit },
            { "noise.ogg", "OggS but not really a stream at all"u8.ToArray() },
            { "cut.ogg", hello[..(hello.Length * 3 / 4)] },
            { "gap.ogg", [.. hello[..3000], .. hello[3300..]] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_sound_file_loads_as_nothing_and_is_logged_once(string file, byte[] bytes)
    {
        Write(file, bytes);
        var path = Path.GetFileNameWithoutExtension(file);

        var clip = Content.Load<AudioClip>(path);

        Assert.Null(clip);
        // Single covers both ways to go wrong: a silent refusal and a fault that is logged twice.
        var problem = Assert.Single(Problems);
        Assert.Equal(LogType.Error, problem.Type);
        Assert.Contains("'" + path + "'", problem.Message);
    }

    [Fact]
    public void An_OGG_reader_gives_the_same_samples_after_a_seek_as_when_reading_through()
    {
        Content.Root = Fixtures;
        var clip = Content.Load<AudioClip>("Sounds/MultiLanguage/English/hello")!;
        var all = ClipSamples.ReadAll(clip);

        using var reader = clip.OpenReader();
        reader.Seek(10000);
        var part = new short[300 * clip.Channels];
        // The buffer has room for 300 samples of each channel, and Read returns that count per
        // channel, not the number of shorts written.
        var read = reader.Read(part);

        Assert.Equal(clip.Samples * clip.Channels, all.Length);
        Assert.Equal(300, read);
        Assert.Equal(10300, reader.Position);
        Assert.Equal(all.AsSpan(10000 * clip.Channels, part.Length).ToArray(), part);
        // Guards against two equal stretches of silence passing the comparison. The cast to int
        // matters because Math.Abs throws for the lowest short.
        Assert.Contains(all, s => Math.Abs((int)s) > 10000);
    }

    [Theory]
    [InlineData("Sounds/NonLanguage/tone")]
    [InlineData("Sounds/MultiLanguage/English/hello")]
    public void Reading_a_clip_again_from_anywhere_allocates_nothing(string path)
    {
        Content.Root = Fixtures;
        var clip = Content.Load<AudioClip>(path)!;
        using var reader = clip.OpenReader();
        var chunk = new short[512 * clip.Channels];
        // Reads the clip through once before measuring, so buffers and other one-time costs of the
        // first pass are not counted.
        while (reader.Read(chunk) > 0)
        {
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each step of 1500 is longer than the 512 read, so every seek really moves the reader: 30
        // seeks for the tone and 12 for hello.
        for (var start = 0; start < clip.Samples; start += 1500)
        {
            reader.Seek(start);
            reader.Read(chunk);
        }

        // Taken before the assertion, so nothing the assertion allocates can count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Also makes the scratch folder the content root, so a test can load the file by its bare name
    /// straight afterwards.
    /// </summary>
    private void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Scratch);
        File.WriteAllBytes(Path.Combine(Scratch, file), bytes);
        Content.Root = Scratch;
    }
}
