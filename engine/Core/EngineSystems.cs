/*
 * Keeps the systems in an array sorted by Order. Add and Remove replace the array instead of
 * editing it, so a loop over All keeps a steady snapshot while systems come and go.
 */
namespace Engine.Core;

/// <summary>The registered engine systems. The world's reset removes them; each registers again on first use.</summary>
public static class EngineSystems
{
    private static EngineSystem[] systems = [];

    static EngineSystems() => WorldState.Resetting += () => systems = [];

    public static void Add(EngineSystem system)
    {
        if (Array.IndexOf(systems, system) >= 0)
            return;
        var next = new List<EngineSystem>(systems) { system };
        // List.Sort is not stable, so systems with equal Order have no guaranteed order among
        // themselves.
        next.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        systems = [.. next];
    }

    public static void Remove(EngineSystem system) => systems = Array.FindAll(systems, s => !ReferenceEquals(s, system));

    public static T? Find<T>() where T : EngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
                return match;
        }

        return null;
    }

    internal static EngineSystem[] All => systems;
}
