using Engine.Platform;

namespace Vorn;

/// <summary>The platform layer's remote settings: every key answers the caller's default, and one update arrives after start-up.</summary>
internal sealed class PlatformRemoteSettings : IRemoteSettings
{
    public static readonly PlatformRemoteSettings Instance = new();

    public event Action Updated
    {
        add => RemoteSettings.Updated += value;
        remove => RemoteSettings.Updated -= value;
    }

    public int GetInt(string key, int defaultValue) => RemoteSettings.GetInt(key, defaultValue);
}
