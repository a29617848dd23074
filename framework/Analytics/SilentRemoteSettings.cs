namespace Vorn;

/// <summary>Stands in until the platform wiring sets a real service: every key answers the caller's default, and nothing ever updates.</summary>
internal sealed class SilentRemoteSettings : IRemoteSettings
{
    public static readonly SilentRemoteSettings Instance = new();

    public event Action Updated
    {
        add { }
        remove { }
    }

    public int GetInt(string key, int defaultValue) => defaultValue;
}
