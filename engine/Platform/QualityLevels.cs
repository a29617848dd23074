using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The quality levels the player can choose between, lowest first. The backend reads the current level and
/// listens to <see cref="Changed"/>; a change flagged expensive may rebuild what the level affects.
/// </summary>
public static class QualityLevels
{
    private static readonly string[] DefaultNames = ["Low", "Medium", "High"];

    static QualityLevels() => WorldState.Resetting += () =>
    {
        Current = DefaultNames.Length - 1;
        Changed = null;
    };

    public static IReadOnlyList<string> Names => DefaultNames;

    public static int Current { get; private set; } = DefaultNames.Length - 1;

    public static string CurrentName => Names[Current];

    /// <summary>The new level and whether expensive changes should be applied.</summary>
    public static event Action<int, bool>? Changed;

    /// <summary>Sets the level, clamped to the known ones; nothing happens when it is the current one.</summary>
    public static void Set(int level, bool applyExpensiveChanges = true)
    {
        level = Math.Clamp(level, 0, DefaultNames.Length - 1);
        if (level == Current)
            return;
        Current = level;
        try
        {
            Changed?.Invoke(level, applyExpensiveChanges);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
