using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The ordered list of sorting layers, back to front. Content defines it; "Default" is always in it
/// (first, unless the definition places it). A world reset leaves only "Default".
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly Dictionary<string, int> IdsByName = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static SortingLayerInfo[] layers = [];
    private static int[] valueById = [];

    static SortingLayers()
    {
        WorldState.Resetting += ResetToDefault;
        ResetToDefault();
    }

    public static IReadOnlyList<SortingLayerInfo> All => layers;

    /// <summary>Sets the layers back to front. A name seen before keeps its id.</summary>
    public static void Define(params string[] names)
    {
        var ordered = new List<string>(names.Length + 1);
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name))
                throw new ArgumentException("SortingLayers.Define | a layer name is empty", nameof(names));
            if (ordered.Contains(name))
                throw new ArgumentException("SortingLayers.Define | a layer name is repeated | name = " + name, nameof(names));
            ordered.Add(name);
        }

        if (!ordered.Contains(DefaultName))
            ordered.Insert(0, DefaultName);
        var next = new SortingLayerInfo[ordered.Count];
        for (var i = 0; i < ordered.Count; i++)
        {
            if (!IdsByName.TryGetValue(ordered[i], out var id))
                IdsByName[ordered[i]] = id = IdsByName.Count;
            next[i] = new SortingLayerInfo(id, ordered[i], i);
        }

        var values = new int[IdsByName.Count];
        Array.Fill(values, -1);
        foreach (var layer in next)
            values[layer.Id] = layer.Value;
        layers = next;
        valueById = values;
    }

    /// <summary>The layer's id, or -1 when no layer has that name.</summary>
    public static int NameToId(string name)
    {
        foreach (var layer in layers)
        {
            if (layer.Name == name)
                return layer.Id;
        }

        return -1;
    }

    /// <summary>The layer's name, or an empty string for an unknown id.</summary>
    public static string IdToName(int id)
    {
        foreach (var layer in layers)
        {
            if (layer.Id == id)
                return layer.Name;
        }

        return string.Empty;
    }

    /// <summary>The layer's place back to front; an unknown id counts as "Default".</summary>
    public static int ValueOf(int id) => id >= 0 && id < valueById.Length && valueById[id] >= 0 ? valueById[id] : valueById[0];

    public static bool IsValid(int id) => id >= 0 && id < valueById.Length && valueById[id] >= 0;

    /// <summary>The id for a name; an unknown name is logged once and answered with "Default".</summary>
    internal static int ResolveName(string name, object? context)
    {
        var id = NameToId(name);
        if (id >= 0)
            return id;
        if (Reported.Add(name))
            Log.Warning("Sorting layer '" + name + "' is not defined; drawing on " + DefaultName, context);
        return 0;
    }

    private static void ResetToDefault()
    {
        IdsByName.Clear();
        Reported.Clear();
        Define();
    }
}
