using System.Reflection;
using Engine.Assets;
using Engine.Audio;
using Engine.Platform;
using Services.Tests.Support;
using Vorn;
using Vorn.Audio;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Services.Tests.Audio;

/// <summary>
/// A game running in the scene "Town" (with "Shop" to switch to and the fade screen) whose frames last 1/64 s,
/// with clips at 8 kHz, so every frame moves a source exactly 125 samples and clip ends fall on frame boundaries.
/// </summary>
public abstract class AudioLibraryTest : ServicesTest
{
    protected const int Rate = 8000;
    protected const float Frame = 1f / 64f;
    protected const string Town = "Town";
    protected const string Shop = "Shop";

    private readonly IReadOnlyList<Assembly> assemblies = TypeRegistry.Assemblies;

    protected AudioLibraryTest()
    {
        Host.FrameDelta = Frame;
        TypeRegistry.Assemblies = [typeof(SceneLoaderBase).Assembly];
        FadeScreenTemplate.Register();
        Host.Registry.Add(Town, 1, _ => { }).Add(Shop, 2, _ => { });
        Host.Start(Town);
    }

    /// <summary>A clip of silence written as a WAV file, loaded from content and findable by name among the shared clips.</summary>
    protected AudioClip Sound(string name, float seconds)
    {
        WriteContent("Clips/" + name + ".wav", SilentWav.Bytes((int)(seconds * Rate), Rate));
        var clip = Content.Load<AudioClip>("Clips/" + name)!;
        if (LocalizationManager.storage is null)
            InstallSoundStorage();
        LocalizationManager.AddSound(clip, false);
        return clip;
    }

    /// <summary>The app's sound storage over the content folder as it is now, in English.</summary>
    protected static void InstallSoundStorage() => LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);

    protected static AudioStreamContainer Fx => AudioControllerBase.GetGroup(StreamGroup.FX);

    protected static AudioStreamContainer Voice => AudioControllerBase.GetGroup(StreamGroup.VOICE);

    protected static AudioStreamContainer Music => AudioControllerBase.GetGroup(StreamGroup.MUSIC);

    /// <summary>The one pooled source a handle plays on.</summary>
    protected static AudioSource SourceOf(PlayingSound sound)
    {
        Assert.True(sound.TryGetSource(out var source));
        return source!;
    }

    /// <summary>Switches scene and steps until the transition's fade has covered the screen.</summary>
    protected void ObscureScreenForTransition(string target = Shop)
    {
        _ = AudioControllerBase.groups;
        var obscured = false;
        Action mark = () => obscured = true;
        SceneLoaderBase.OnScreenObscured += mark;
        Assert.NotNull(SceneLoaderBase.SwitchToScene(target, 0.25f));
        StepUntil(() => obscured);
        SceneLoaderBase.OnScreenObscured -= mark;
    }

    /// <summary>Steps until the running transition has loaded its scene.</summary>
    protected void FinishTransition() => StepUntil(() => !SceneLoaderBase.IsLoadingLevel());

    /// <summary>Steps frames until the condition holds; the number of frames it took.</summary>
    protected int StepUntil(Func<bool> condition, int limit = 600)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (condition())
                return frames;
            Host.Step();
        }

        throw new TimeoutException("StepUntil | the condition did not hold within " + limit + " frames");
    }

    public override void Dispose()
    {
        TypeRegistry.Assemblies = assemblies;
        base.Dispose();
    }
}
