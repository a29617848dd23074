namespace Vorn.Linker;

/// <summary>The older settings dialogue, a plain dialogue panel with the marker, so scene data made against it keeps loading.</summary>
[Obsolete("Use Vorn.SettingsPanel.")]
public sealed class SettingsPanel : Vorn.DialoguePanel
{
    public LinkerWarning lm = new();
}
