namespace Vorn;

/// <summary>A button that turns the pause on when off and off when on.</summary>
public sealed class PauseToggleButton : ButtonClickHandler
{
    public override void OnButtonClick() => PauseManager.TogglePause();
}
