using Vorn.Utility;

namespace Vorn.DeveloperMenu;

public partial class HiddenInformation
{
    /// <summary>The code window under its old name, kept for code written against it.</summary>
    [Obsolete("Use AccessGateWindow.")]
    public class AccessWindow(string password, Action<string>? OnSuccess, string sceneOnCancel, bool destroyWindowOnSuccses)
        : AccessGateWindow(password, OnSuccess, sceneOnCancel, destroyWindowOnSuccses);
}
