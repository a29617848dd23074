/*
 * Answers lookups without a settings source. The lookups and each subscription to Updated go
 * through Start, which registers one Announcer with EngineSystems. Its first Update unregisters
 * it, sets IsUpdated and calls the listeners. These share static state, which a WorldState reset
 * clears so that the next use announces again.
 */
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The remote-settings stand-in: no values are ever fetched, so every lookup answers the caller's default, and
/// <see cref="Updated"/> is raised once, in the first frame after the service is first used.
/// </summary>
public static class RemoteSettings
{
    private static Announcer? announcer;
    private static Action? listeners;

    static RemoteSettings() => WorldState.Resetting += () =>
    {
        announcer = null;
        IsUpdated = false;
        listeners = null;
    };

    /// <summary>True once the "updated" notification went out.</summary>
    public static bool IsUpdated { get; private set; }

    /// <summary>
    /// A handler added once IsUpdated is true is kept but not called before a reset, so late
    /// subscribers should read IsUpdated.
    /// </summary>
    public static event Action? Updated
    {
        add
        {
            Start();
            listeners += value;
        }

        remove => listeners -= value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Lookup(key, defaultValue);

    public static long GetLong(string key, long defaultValue = 0) => Lookup(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Lookup(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Lookup(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Lookup(key, defaultValue);

    public static bool HasKey(string key)
    {
        Start();
        return false;
    }

    private static T Lookup<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        Start();
        return defaultValue;
    }

    private static void Start()
    {
        // Both conditions persist until a reset, so repeated lookups register nothing more.
        if (announcer is not null || IsUpdated)
            return;
        announcer = new Announcer();
        EngineSystems.Add(announcer);
    }

    private sealed class Announcer : EngineSystem
    {
        public override void Update()
        {
            // Unregistering and setting the flag come before the handlers, so a handler that makes
            // a lookup sees IsUpdated true and starts no second announcement.
            EngineSystems.Remove(this);
            IsUpdated = true;
            var handlers = listeners;
            if (handlers is null)
                return;
            // Handlers are called one by one so that an exception from one is logged and the rest
            // still run.
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action)handler)();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }
}
