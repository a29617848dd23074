using Engine.Audio;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

/// <summary>A headless world whose frames last 1/64 s, so play positions come out exact, with a recording output.</summary>
public abstract class AudioTest : EngineTest
{
    protected const int Rate = 8000;

    protected AudioTest()
    {
        Host.FrameDelta = 1f / 64f;
        AudioSystem.Output = Output;
    }

    protected RecordingOutput Output { get; } = new();

    /// <summary>A mono clip of silence at 8 kHz.</summary>
    protected static AudioClip Clip(float seconds, string name = "clip")
    {
        var clip = AudioClip.FromPcm(new short[(int)(seconds * Rate)], 1, Rate);
        clip.Name = name;
        return clip;
    }

    protected static AudioSource Source(AudioClip? clip, bool loop = false, string name = "source")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    protected static AudioVoice VoiceOf(AudioSource source) => source.Voice;

    public override void Dispose()
    {
        AudioSystem.Output = null;
        base.Dispose();
    }
}
