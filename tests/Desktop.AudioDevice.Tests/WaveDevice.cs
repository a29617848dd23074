using System.Runtime.InteropServices;
using Engine.Desktop.Audio;

namespace Desktop.AudioDevice.Tests;

/// <summary>
/// Opens the real MonoGame output on OpenAL's wave-file driver. OpenAL reads its settings from the native
/// environment when the device first opens, and the whole test run asks for the null driver, so this process
/// changes its own native environment before anything touches MonoGame; other test processes stay silent.
/// </summary>
public sealed class WaveDevice : IDisposable
{
    public WaveDevice()
    {
        Directory.CreateDirectory(Folder);
        var config = Path.Combine(Folder, "alsoft.conf");
        File.WriteAllText(config, "[general]\ndrivers = wave\nchannels = mono\nsample-type = int16\nfrequency = 44100\n\n[wave]\nfile = " + FilePath + "\n");
        SetNative("ALSOFT_CONF", config);
        SetNative("ALSOFT_DRIVERS", "wave");
        DesktopAudioOutput.Install();
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "wobbo-wave-device-" + Guid.NewGuid().ToString("N"));

    public string FilePath => Path.Combine(Folder, "out.wav");

    public void Dispose()
    {
        // The device keeps its file open until the process ends; what is left in the folder is small.
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }

    private static void SetNative(string name, string value)
    {
        if (setenv(name, value, 1) != 0)
            throw new InvalidOperationException("WaveDevice | setenv failed | name = " + name);
        Environment.SetEnvironmentVariable(name, value);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv(string name, string value, int overwrite);
}
