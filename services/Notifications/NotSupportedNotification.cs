namespace Vorn.Notifications;

/// <summary>Platforms without local notifications: nothing is scheduled and nothing is known.</summary>
public sealed class NotSupportedNotification : INativeNotification
{
    public void CancelById(int id)
    {
    }

    public void CancelAllNotifications()
    {
    }

    public void RestorePausedNotifications()
    {
    }

    public string? GetLaunchIntent() => null;

    public string? GetAllNotifications() => null;

    public void CancelObsoleteNotifications()
    {
    }

    public void InitNotification(NativeNotifications.Builder builder)
    {
    }
}
