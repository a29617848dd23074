using Engine.Core;
using Vorn.DeveloperMenu;

namespace Vorn;

public static partial class VornDebugExtensions
{
    /// <summary>
    /// The developer menu's "Debug Vorn" toggle, first among its controls: on forces every category's information
    /// lines on; off puts every category back to its default rather than forcing it off.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility, priority = 100)]
    public static CanvasConstructor.ChangeToggle AddDebugToggleToHiddenMenu(Transform parent) =>
        CanvasConstructor.AddToggle(parent, "Debug Vorn", debugMode[(int)VornDebug.Game] == ForcedOn,
            static (_, on) => Array.Fill(debugMode, on ? ForcedOn : FollowDefault));
}
