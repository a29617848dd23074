namespace Vorn.Notifications;

/// <summary>The platform side of local notifications.</summary>
public interface INativeNotification
{
    void CancelById(int id);

    void CancelAllNotifications();

    void RestorePausedNotifications();

    /// <summary>The intent info of the notification that opened the app; null when unknown.</summary>
    string? GetLaunchIntent();

    /// <summary>The plug-in's listing of the scheduled notifications; null when unknown.</summary>
    string? GetAllNotifications();

    void CancelObsoleteNotifications();

    void InitNotification(NativeNotifications.Builder builder);
}
