using System.Text;
using Engine.Core;
using Engine.UI;
using Vorn.DeveloperMenu;

namespace Vorn.Notifications;

public static partial class NativeNotifications
{
    /// <summary>The hidden developer menu's utility control (priority 0): "Test Push" schedules a test notification and closes the app.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static Button AddTestButtonToHiddenMenu(Transform parent) => CanvasConstructor.AddButton(parent, "Test Push", CreateTestNotificationAndQuit);

    /// <summary>The hidden developer menu's build information (priority 0): the scheduled notifications, then a line break.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddActiveNotificationInfoToHiddenMenu(StringBuilder info) => info.Append(GetAllNotifications()).Append('\n');
}
