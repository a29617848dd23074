using Engine.Core;

/// <summary>The yes and no buttons of a confirmation; whoever asked listens to <see cref="Back"/> while it is open.</summary>
public sealed class ConfirmButtons : Component
{
    static ConfirmButtons() => WorldState.Resetting += () => Back = null;

    public static event Action? Back;

    public void ClickNo() => Back?.Invoke();

    public void ClickYes()
    {
    }
}
