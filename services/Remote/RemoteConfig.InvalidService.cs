/*
 * Serves RemoteConfig when the player is not mobile or the mobile service cannot be created. Its
 * lookups throw, and RemoteConfig.Lookup turns that into the caller's default unless
 * throwOnNotFound is set.
 */
using System.Collections;

namespace Vorn.Services;

public static partial class RemoteConfig
{
    /// <summary>The service of a launch without remote settings: updated from the start, it knows no key.</summary>
    public sealed class InvalidService : IService
    {
        public const string Identifier = "RemoteConfig update";

        public event Action OnUpdated
        {
            // Handlers can be dropped because isDone is true from the start: RemoteConfig.Update
            // then runs its callback directly instead of subscribing.
            add { }
            remove { }
        }

        public string identifier => Identifier;

        public bool isDone => true;

        public float progress => 1f;

        public string GetString(string key) => throw NotFound(key);

        public int GetInt(string key) => throw NotFound(key);

        public bool GetBool(string key) => throw NotFound(key);

        public Dictionary<string, object> GetDictionary(string key) => throw NotFound(key);

        public string GetProgressBytesString() => string.Empty;

        public IEnumerator GetEnumerator()
        {
            // Makes this an empty iterator, so a caller stepping through it finishes at once.
            yield break;
        }

        public void Dispose()
        {
        }

        private static KeyNotFoundException NotFound(string key) =>
            new("RemoteConfig.InvalidService | no remote settings in this build | key = " + key);
    }
}
