using Engine.Core;
using Engine.Platform;
using Vorn.SceneManagement;

namespace Vorn.Services;

/// <summary>
/// Values served by a remote-settings service, each lookup with the caller's default. The service module is not
/// part of this game, so the front answers through <see cref="InvalidService"/>: updated at once, every value the default.
/// </summary>
public static partial class RemoteConfig
{
    /// <summary>The mobile services module's configuration service, looked up by name so the game builds without it.</summary>
    public const string MobileServiceTypeName = "Vorn.Services.Mobile.RemoteConfigService, Vorn.Services.Mobile";

    private static IService? service;

    static RemoteConfig() => WorldState.Resetting += () => service = null;

    /// <summary>True once the service was asked for and has its first values.</summary>
    public static bool IsUpdated => service is not null && service.isDone;

    /// <summary>The service for this launch, chosen on the first call.</summary>
    public static IService GetService() => service ??= CreateService();

    /// <summary>Runs the callback once the service has its values: at once when it has them already.</summary>
    public static void Update(Action? callback = null)
    {
        var current = GetService();
        if (!current.isDone)
        {
            if (callback is not null)
                current.OnUpdated += callback;
            return;
        }

        callback?.Invoke();
    }

    /// <summary>Lets the next scene transition wait for the first values.</summary>
    public static void UpdateWhileSceneLoading() => SceneLoaderBase.AddLoadable(GetService());

    public static string GetString(string key, string defaultValue, bool throwOnNotFound = false) =>
        Lookup(key, defaultValue, throwOnNotFound, static (s, k) => s.GetString(k));

    public static int GetInt(string key, int defaultValue, bool throwOnNotFound = false) =>
        Lookup(key, defaultValue, throwOnNotFound, static (s, k) => s.GetInt(k));

    public static bool GetBool(string key, bool defaultValue, bool throwOnNotFound = false) =>
        Lookup(key, defaultValue, throwOnNotFound, static (s, k) => s.GetBool(k));

    public static Dictionary<string, object> GetDictionary(string key, Dictionary<string, object> defaultValue, bool throwOnNotFound = false) =>
        Lookup(key, defaultValue, throwOnNotFound, static (s, k) => s.GetDictionary(k));

    private static T Lookup<T>(string key, T defaultValue, bool throwOnNotFound, Func<IService, string, T> get)
    {
        try
        {
            return get(GetService(), key);
        }
        catch (Exception) when (!throwOnNotFound)
        {
            return defaultValue;
        }
    }

    private static IService CreateService()
    {
        if (!AppInfo.IsMobile)
            return new InvalidService();
        try
        {
            var type = Type.GetType(MobileServiceTypeName, true)!;
            if (!typeof(IService).IsAssignableFrom(type))
                throw new InvalidCastException(type.FullName + " is not a " + typeof(IService).FullName);
            return (IService)Activator.CreateInstance(type)!;
        }
        catch (Exception e)
        {
            CatchedException.Log("RemoteConfig", e);
            return new InvalidService();
        }
    }
}
