using Engine.Assets;
using Engine.Audio;
using Services.Tests.Support;
using Vorn.Audio;

namespace Services.Tests.Audio;

/// <summary>
/// A world whose frames last 1/64 s with clips at 8 kHz, so every frame moves a source exactly 125 samples
/// and clip ends fall on frame boundaries.
/// </summary>
public abstract class AudioLibraryTest : ServicesTest
{
    protected const int Rate = 8000;
    protected const float Frame = 1f / 64f;

    protected AudioLibraryTest() => Host.FrameDelta = Frame;

    /// <summary>A clip of silence written as a WAV file, loaded from content and findable by name.</summary>
    protected AudioClip Sound(string name, float seconds)
    {
        WriteContent("Clips/" + name + ".wav", ToneWav.Silence((int)(seconds * Rate), Rate));
        var clip = Content.Load<AudioClip>("Clips/" + name)!;
        SoundLookupSeam.Add(clip);
        return clip;
    }

    protected static AudioStreamContainer Fx => AudioControllerBase.GetGroup(StreamGroup.FX);

    protected static AudioStreamContainer Voice => AudioControllerBase.GetGroup(StreamGroup.VOICE);

    protected static AudioStreamContainer Music => AudioControllerBase.GetGroup(StreamGroup.MUSIC);

    /// <summary>The one pooled source a handle plays on.</summary>
    protected static AudioSource SourceOf(PlayingSound sound)
    {
        Assert.True(sound.TryGetSource(out var source));
        return source!;
    }

    /// <summary>A transition covers the screen and starts loading the next scene.</summary>
    protected static void ObscureScreenForTransition()
    {
        _ = AudioControllerBase.groups;
        SceneLoaderSeam.loading = true;
        SceneLoaderSeam.ScreenObscured();
    }

    protected static void ReportLoadProgress(float progress) => SceneLoaderSeam.ChangeLoadProgress(progress);

    protected static void FinishTransition() => SceneLoaderSeam.loading = false;
}
