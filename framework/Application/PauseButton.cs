namespace Vorn;

/// <summary>A button that asks for one pause state.</summary>
public sealed class PauseButton : ButtonClickHandler
{
    public bool pause;

    public override void OnButtonClick() => PauseManager.SetPause(pause);
}
