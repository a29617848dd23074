using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ear of a scene: one should be enabled at a time, so a scene opened on top of another switches its own
/// off. The listener's volume and pause are global: they scale and hold every source.
/// </summary>
public sealed class AudioListener : Component
{
    private static float volume = 1f;

    static AudioListener() => Runtime.Resetting += () =>
    {
        volume = 1f;
        Paused = false;
        EnabledCount = 0;
    };

    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every source that does not ignore the listener pause: its time stands still and it is silent.</summary>
    public static bool Paused { get; set; }

    internal static int EnabledCount { get; private set; }

    protected internal override void OnEnable()
    {
        EnabledCount++;
        if (EnabledCount > 1)
            Log.Warning("AudioListener | " + EnabledCount + " audio listeners are enabled; a scene should have one | object = " + Name, this);
    }

    protected internal override void OnDisable() => EnabledCount--;
}
