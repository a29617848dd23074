namespace Engine.Skeletons;

/// <summary>One event key of an animation, handed to event callbacks when playback passes its time.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(EventData data, float time, int intValue, float floatValue, string stringValue)
    {
        Data = data;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public EventData Data { get; }

    public string Name => Data.Name;

    /// <summary>Seconds into the animation.</summary>
    public float Time { get; }

    public int Int { get; }

    public float Float { get; }

    public string String { get; }

    public override string ToString() => Name;
}
