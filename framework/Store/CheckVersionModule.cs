namespace Vorn;

/// <summary>The store-version check; this game never looks for updates, so it never announces one.</summary>
public static class CheckVersionModule
{
#pragma warning disable CS0067 // Kept for listeners; nothing raises it.
    public static event Action<string>? OnVersionChecked;
#pragma warning restore CS0067

    public static bool IsAvailableUpdateApp() => false;
}
