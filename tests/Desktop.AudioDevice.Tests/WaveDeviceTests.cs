/*
 * Each sound test goes through Record, which notes the length of the wave file, plays one clip
 * while stepping the engine, and measures the tone in the samples added since. The fixture's
 * device and file are shared by the whole class, so that starting length is what separates one
 * recording from the next. Every test has its own host and content folder, and Dispose fails the
 * test if anything above Info was logged.
 */
using System.Diagnostics;
using Desktop.Tests.Audio;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Desktop.Audio;
using Engine.Host;

namespace Desktop.AudioDevice.Tests;

/// <summary>
/// Plays through MonoGame and OpenAL into a wave file and reads back what was written. The device plays in
/// real time, so these tests step the engine at the pace of the clock.
/// </summary>
public sealed class WaveDeviceTests : IClassFixture<WaveDevice>, IDisposable
{
    /// <summary>
    /// Must match the frequency in WaveDevice's configuration, because Tone.Find uses it to turn
    /// sample counts into seconds and hertz.
    /// </summary>
    private const int Rate = 44100;
    private readonly WaveDevice device;
    private readonly HeadlessHost host;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly string previousRoot = Content.Root;
    private readonly List<LogEntry> logged = [];
    private readonly string sounds;

    public WaveDeviceTests(WaveDevice device)
    {
        this.device = device;
        Log.WriteToConsole = false;
        host = new HeadlessHost();
        Log.EntryLogged += logged.Add;
        sounds = Path.Combine(device.Folder, "content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(sounds);
        ToneFile.Write(Path.Combine(sounds, "tone440.wav"), 0.4f, 440f);
        ToneFile.Write(Path.Combine(sounds, "tone880.wav"), 1f, 880f);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "hello.ogg"), Path.Combine(sounds, "hello.ogg"));
        Content.Root = sounds;
    }

    [Fact]
    public void The_device_is_the_engines_output()
    {
        Assert.IsType<DesktopAudioOutput>(AudioSystem.Output);
        Assert.True(File.Exists(device.FilePath));
    }

    [Fact]
    public void A_WAV_played_from_its_start_is_written_whole_at_its_pitch()
    {
        var tone = Record("tone440", _ => { });

        Assert.InRange(tone.Seconds, 0.36, 0.44);
        Assert.InRange(tone.Frequency, 438, 442);
        Assert.InRange(tone.Rms, 0.3, 0.4);
    }

    [Fact]
    public void A_group_at_half_volume_writes_the_tone_at_half_its_loudness()
    {
        // Both recordings are made in the same test and compared as a ratio, so the tone's own
        // level cancels out and only the group's volume remains.
        var full = Record("tone440", _ => { });
        var group = new MixerGroup("FX") { Volume = 0.5f };

        var half = Record("tone440", source => source.OutputGroup = group);

        Assert.InRange(half.Rms / full.Rms, 0.45, 0.55);
    }

    [Fact]
    public void A_clip_started_mid_way_is_written_from_there_on()
    {
        // The clip lasts 1 s, so starting at 0.6 leaves about 0.4 s to be written.
        var tone = Record("tone880", source => source.Time = 0.6f);

        Assert.InRange(tone.Seconds, 0.34, 0.44);
        Assert.InRange(tone.Frequency, 876, 884);
    }

    [Fact]
    public void An_OGG_is_streamed_to_the_device()
    {
        var tone = Record("hello", _ => { });

        Assert.InRange(tone.Seconds, 0.74, 0.84);
        Assert.InRange(tone.Frequency, 657, 663);
    }

    [Fact]
    public void Pitch_two_plays_an_octave_up_in_half_the_time()
    {
        // Double speed turns 0.4 s at 440 Hz into 0.2 s at 880 Hz, the middle of both ranges.
        var tone = Record("tone440", source => source.Pitch = 2f);

        Assert.InRange(tone.Seconds, 0.16, 0.24);
        Assert.InRange(tone.Frequency, 876, 884);
    }

    public void Dispose()
    {
        Log.EntryLogged -= logged.Add;
        host.Dispose();
        Content.Root = previousRoot;
        // Comes last, so the log handler, host and content root are already put back when this
        // check fails.
        Assert.DoesNotContain(logged, e => e.Type != LogType.Info);
    }

    /// <summary>Plays the clip once, waits until the device has written it, and finds it in the file.</summary>
    private Tone Record(string clip, Action<AudioSource> setUp)
    {
        var start = WaveFile.Length(device.FilePath);
        var source = new SceneObject(clip).AddComponent<AudioSource>();
        source.Clip = Content.Load<AudioClip>(clip);
        // Runs before Play so that volume, pitch or start time holds from the first sample.
        setUp(source);
        source.Play();

        var clock = Stopwatch.StartNew();
        var last = 0.0;
        // The maximum value means still playing, which leaves only the 5 s limit to stop the loop.
        // If the clip ends at 0.42, the loop goes on to about 0.72, so the device can write the
        // last samples.
        var endedAt = double.MaxValue;
        while (clock.Elapsed.TotalSeconds < endedAt + 0.3 && clock.Elapsed.TotalSeconds < 5)
        {
            Thread.Sleep(5);
            var now = clock.Elapsed.TotalSeconds;
            // The step is given the real time since the previous one, so engine time keeps pace
            // with the device even when Sleep takes longer than 5 ms.
            host.FrameDelta = (float)(now - last);
            last = now;
            host.Step();
            // Only the first silent step is recorded; otherwise the end would move forward with
            // each step and the loop would run to its limit.
            if (!source.IsPlaying && endedAt == double.MaxValue)
                endedAt = now;
        }

        EngineObject.Destroy(source.SceneObject);
        host.Step();
        // Find returns null when no stretch is loud enough, so a clip that was never heard fails
        // at the next check.
        var tone = Tone.Find(WaveFile.SamplesFrom(device.FilePath, start), Rate);
        Assert.NotNull(tone);
        return tone;
    }
}
