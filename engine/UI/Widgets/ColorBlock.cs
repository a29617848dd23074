using Engine.Core;

namespace Engine.UI;

/// <summary>A control's tint for each state, a multiplier over all of them and the fade time between them.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.95f, 0.95f, 0.95f),
        new Color(0.8f, 0.8f, 0.8f),
        new Color(0.95f, 0.95f, 0.95f),
        new Color(0.8f, 0.8f, 0.8f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
