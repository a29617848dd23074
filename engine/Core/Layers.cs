namespace Engine.Core;

/// <summary>The 32 object layers by index and name; content names the ones it uses.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string[] Names = new string[Count];

    static Layers() => ResetToDefaults();

    public static void Define(int index, string name)
    {
        if (index < 0 || index >= Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "Layers.Define | index outside 0..31");
        Names[index] = name;
    }

    /// <summary>The layer's index, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Names[i] == name)
                return i;
        }

        return -1;
    }

    /// <summary>The layer's name, or an empty string for an unnamed layer.</summary>
    public static string LayerToName(int index) => index >= 0 && index < Count ? Names[index] : string.Empty;

    internal static void ResetToDefaults()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
