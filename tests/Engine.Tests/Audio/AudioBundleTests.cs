/*
 * Writes a WAV and an OGG fixture into a bundle file, reads the bundle back and loads the clips by
 * name and all together. The bundle lives in a temporary folder that Dispose deletes after the
 * base class has cleaned up.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public class AudioBundleTests : EngineTest
{
    private static readonly string Sounds = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "Sounds");
    private readonly string folder = Directory.CreateTempSubdirectory("audio-bundle-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_bundle_of_a_wav_and_an_ogg_loads_both_clips_by_name_and_all_at_once()
    {
        var path = Path.Combine(folder, "voices.bundle");
        new ContentBundleWriter("voices")
            .Add("tone", "audio", "tone.wav", File.ReadAllBytes(Path.Combine(Sounds, "NonLanguage", "tone.wav")))
            .Add("hello", "audio", "hello.ogg", File.ReadAllBytes(Path.Combine(Sounds, "MultiLanguage", "English", "hello.ogg")))
            .WriteTo(path);

        var bundle = ContentBundle.LoadFromFile(path)!;
        var hello = bundle.LoadAsset<AudioClip>("hello")!;
        var all = bundle.LoadAllAssets<AudioClip>();

        Assert.Equal(17640, hello.Samples);
        Assert.Equal(2, all.Length);
        // Sample counts tell the clips apart: 44100 is the tone, 17640 is hello.
        Assert.Contains(all, c => c.Samples == 44100);
        Assert.Empty(Problems);
    }
}
