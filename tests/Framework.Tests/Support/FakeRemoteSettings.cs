using Vorn;

namespace Framework.Tests.Support;

/// <summary>Remote settings held in a table; <see cref="RaiseUpdated"/> announces new values as the service would.</summary>
public sealed class FakeRemoteSettings : IRemoteSettings
{
    public event Action? Updated;

    public Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);

    public int Subscribers => Updated?.GetInvocationList().Length ?? 0;

    public int GetInt(string key, int defaultValue) => Values.GetValueOrDefault(key, defaultValue);

    public void RaiseUpdated() => Updated?.Invoke();
}
