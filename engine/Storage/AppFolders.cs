namespace Engine.Storage;

/// <summary>
/// Where the game may write: the data folder ($XDG_DATA_HOME or ~/.local/share, then wobbo-town), the
/// cache folder ($XDG_CACHE_HOME or ~/.cache, then wobbo-town) and the state folder for logs and crash reports
/// ($XDG_STATE_HOME or ~/.local/state, then wobbo-town). Tests point them at a temporary folder.
/// </summary>
public static class AppFolders
{
    public const string AppFolderName = "wobbo-town";

    private static string? data;
    private static string? cache;
    private static string? state;

    public static string Data
    {
        get => data ??= Path.Combine(FromEnvironment("XDG_DATA_HOME", ".local/share"), AppFolderName);
        set => data = value;
    }

    public static string Cache
    {
        get => cache ??= Path.Combine(FromEnvironment("XDG_CACHE_HOME", ".cache"), AppFolderName);
        set => cache = value;
    }

    public static string State
    {
        get => state ??= Path.Combine(FromEnvironment("XDG_STATE_HOME", ".local/state"), AppFolderName);
        set => state = value;
    }

    /// <summary>Points the writable folders under one root, for tests.</summary>
    public static void UseRoot(string root)
    {
        data = Path.Combine(root, "data");
        cache = Path.Combine(root, "cache");
        state = Path.Combine(root, "state");
    }

    private static string FromEnvironment(string variable, string homeRelative)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
            return value;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            home = Path.GetTempPath();
        return Path.Combine(home, homeRelative);
    }
}
