namespace Engine.Skeletons;

/// <summary>A named animation event and the values its keys carry unless they give their own.</summary>
public sealed class EventData
{
    internal EventData(string name, int intValue, float floatValue, string stringValue)
    {
        Name = name;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public string Name { get; }

    public int Int { get; }

    public float Float { get; }

    public string String { get; }

    public override string ToString() => Name;
}
