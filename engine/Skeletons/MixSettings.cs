namespace Engine.Skeletons;

/// <summary>How long one animation crossfades into the next: a default and durations for chosen pairs.</summary>
public sealed class MixSettings
{
    private readonly Dictionary<(string From, string To), float> pairs = new();

    /// <summary>Seconds for any pair without its own duration.</summary>
    public float DefaultMix { get; set; }

    public void SetMix(string from, string to, float duration)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "MixSettings.SetMix | duration < 0");
        pairs[(from, to)] = duration;
    }

    public float GetMix(Animation from, Animation to) =>
        pairs.TryGetValue((from.Name, to.Name), out var duration) ? duration : DefaultMix;
}
