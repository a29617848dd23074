/*
 * Stores an opacity and a background colour as plain values; setting them does not touch
 * fade_group, whose alpha is what the fades move.
 */
namespace Vorn;

public partial class ServiceFade
{
    [NonSerialized]
    private float alpha;

    [NonSerialized]
    private Engine.Core.Color background;

    /// <summary>The fade's opacity, 0..1.</summary>
    internal float Alpha
    {
        get => alpha;
        set => alpha = value;
    }

    internal Engine.Core.Color BackgroundColor
    {
        get => background;
        set => background = value;
    }

    private void BindVisuals()
    {
    }
}
