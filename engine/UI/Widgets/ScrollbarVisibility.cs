namespace Engine.UI;

/// <summary>When a scroll view shows its scroll bars.</summary>
public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Only while the content is larger than the viewport along the bar's axis.</summary>
    AutoHide,
}
