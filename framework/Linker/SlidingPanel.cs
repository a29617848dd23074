namespace Vorn.Linker;

/// <summary>The older home of the sliding language panel; it adds only the marker.</summary>
[Obsolete("Use Vorn.Localization.SlidingPanel.")]
public sealed class SlidingPanel : Vorn.Localization.SlidingPanel
{
    public LinkerWarning lm = new();
}
