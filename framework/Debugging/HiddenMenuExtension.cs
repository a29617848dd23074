namespace Vorn.DeveloperMenu;

/// <summary>Where a marked method adds to the developer menu.</summary>
public enum HiddenMenuExtension
{
    BuildInfo = 0,
    Utility = 1,
    GUILine = 2,
    GUIBlock = 3,
    OnClosed = 4,
}
