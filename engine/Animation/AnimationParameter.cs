namespace Engine.Animation;

/// <summary>A named value that transitions test and states may read their speed from.</summary>
public sealed class AnimationParameter
{
    internal AnimationParameter(string name, ParameterKind kind, float defaultValue)
    {
        Name = name;
        Id = AnimationIds.Of(name);
        Kind = kind;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    public int Id { get; }

    public ParameterKind Kind { get; }

    /// <summary>The starting value: the number, or 1 for a bool that starts true; triggers start clear.</summary>
    public float DefaultValue { get; }
}
