namespace Vorn;

/// <summary>The remote-settings service: values by key that the app's back office can change, and word of a new set.</summary>
public interface IRemoteSettings
{
    int GetInt(string key, int defaultValue);

    /// <summary>Raised on the main thread when new remote values have arrived.</summary>
    event Action Updated;
}
