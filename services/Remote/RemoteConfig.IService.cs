namespace Vorn.Services;

public static partial class RemoteConfig
{
    /// <summary>A remote-settings service; a scene transition can wait for its first update. Each lookup throws when the key is missing.</summary>
    public interface IService : ILoadable
    {
        event Action OnUpdated;

        string GetString(string key);

        int GetInt(string key);

        bool GetBool(string key);

        Dictionary<string, object> GetDictionary(string key);
    }
}
