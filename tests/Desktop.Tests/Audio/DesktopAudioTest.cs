/*
 * Builds the world the audio tests share and takes it down after each test. The constructor starts
 * a headless host, listens to the log, fills a fresh folder with an ogg clip and a one-second
 * tone, points the content root there and installs the output. Derived tests create sources by
 * clip name, step the host and look at the voice's desktop state or the collected log entries.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Desktop.Audio;
using Engine.Host;

namespace Desktop.Tests.Audio;

/// <summary>
/// A headless world whose sound goes to MonoGame's real output. The test run's OpenAL settings pick the null
/// driver, so the device opens and plays in silence.
/// </summary>
public abstract class DesktopAudioTest : IDisposable
{
    /// <summary>
    /// Content.Root is shared by the whole process; the value is taken before the constructor body
    /// replaces it and is put back in Dispose.
    /// </summary>
    private readonly string previousRoot = Content.Root;

    protected DesktopAudioTest()
    {
        Log.WriteToConsole = false;
        Host = new HeadlessHost();
        Log.EntryLogged += Logged.Add;
        Directory.CreateDirectory(Folder);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "Sounds", "MultiLanguage", "English", "hello.ogg"), Path.Combine(Folder, "hello.ogg"));
        ToneFile.Write(Path.Combine(Folder, "tone.wav"), 1f, 440f);
        Content.Root = Folder;
        DesktopAudioOutput.Install();
    }

    protected HeadlessHost Host { get; }

    protected List<LogEntry> Logged { get; } = [];

    /// <summary>
    /// Evaluated afresh at each use, so it reflects what has been logged up to that moment.
    /// </summary>
    protected IEnumerable<LogEntry> Problems => Logged.Where(e => e.Type != LogType.Info);

    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "wobbo-desktop-audio-" + Guid.NewGuid().ToString("N"));

    protected static AudioSource Source(string clip, bool loop = false)
    {
        var source = new SceneObject(clip + " source").AddComponent<AudioSource>();
        source.Clip = Content.Load<AudioClip>(clip);
        source.Loop = loop;
        return source;
    }

    internal static DesktopVoice StateOf(AudioSource source) => (DesktopVoice)source.Voice.OutputData!;

    public void Dispose()
    {
        // Unsubscribing comes first, so entries logged while the host shuts down are not
        // collected.
        Log.EntryLogged -= Logged.Add;
        Host.Dispose();
        Content.Root = previousRoot;
        Directory.Delete(Folder, true);
        GC.SuppressFinalize(this);
    }
}
