namespace Engine.Audio;

/// <summary>An output group that sources play through; its volume scales every source routed to it.</summary>
public sealed class MixerGroup(string name)
{
    public string Name { get; } = name;

    /// <summary>0..1.</summary>
    public float Volume { get; set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); } = 1f;

    public override string ToString() => Name;
}
