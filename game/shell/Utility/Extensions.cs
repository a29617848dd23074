using Engine.Core;
using Engine.Scenes;
using Engine.Skeletons;

/// <summary>Null tests that see through destroyed engine objects, a scene-tagged log line and the skeleton wait.</summary>
public static class Extensions
{
    /// <summary>True for null and for an engine object the engine has destroyed.</summary>
    public static bool IsNull(this object? obj) => obj is EngineObject engineObject ? !EngineObject.IsAlive(engineObject) : obj is null;

    public static bool IsNotNull(this object? obj) => !obj.IsNull();

    /// <summary>
    /// Logs the active scene's name, the object's name and the message, joined by " | ". The line is written
    /// as it is: braces in the message are plain text, never format placeholders.
    /// </summary>
    public static void Log(this EngineObject? obj, string message)
    {
        if (obj.IsNull())
        {
            Engine.Core.Log.Info("Extensions.Log(NULL)");
            return;
        }

        var scene = SceneDirector.ActiveScene?.Name ?? string.Empty;
        Engine.Core.Log.Info(scene + " | " + obj!.Name + " | " + message, obj);
    }

    /// <summary>A routine wait that ends when the track entry completes (or is replaced or cleared first).</summary>
    public static WaitForTrackEntry Wait(this TrackEntry? entry) => new(entry);
}
