using Engine.Core;

namespace Engine.Animation;

/// <summary>Curves for one member of a number, flag, vector or colour type: one curve per channel (x y z, r g b a).</summary>
public sealed class PropertyTrack
{
    private readonly Curve[] channels;

    internal PropertyTrack(PropertyBinding binding, Curve[] channels)
    {
        Binding = binding;
        this.channels = channels;
    }

    public PropertyBinding Binding { get; }

    public int ChannelCount => channels.Length;

    public Curve Channel(int index) => channels[index];

    internal float EndTime
    {
        get
        {
            var end = 0f;
            foreach (var curve in channels)
                end = MathF.Max(end, curve.EndTime);
            return end;
        }
    }

    internal void Evaluate(float time, Span<float> values)
    {
        for (var i = 0; i < channels.Length; i++)
            values[i] = channels[i].Evaluate(time);
    }
}
