using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ear of a scene, usually on its camera; a scene opened on top of another switches its own off, so one
/// is enabled at a time. Sound is not placed in space, so every source is heard whichever listener is on.
/// The listener's volume and pause are global: they scale and hold every source.
/// </summary>
public sealed class AudioListener : Component
{
    private static float volume = 1f;

    static AudioListener() => WorldState.Resetting += () =>
    {
        volume = 1f;
        Paused = false;
    };

    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every source that does not ignore the listener pause: its time stands still and it is silent.</summary>
    public static bool Paused { get; set; }
}
