namespace Vorn.Linker;

/// <summary>The older home of the DialoguePanel; it adds only the marker, so scene data made against it keeps loading.</summary>
[Obsolete("Use Vorn.DialoguePanel.")]
public sealed class DialoguePanel : Vorn.DialoguePanel
{
    public LinkerWarning lm = new();
}
