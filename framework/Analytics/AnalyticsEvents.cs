namespace Vorn;

/// <summary>The standard analytics events; an event is sent under its value's name.</summary>
public enum AnalyticsEvents
{
    StartApplication = 0,
    CloseApplication = 1,
    LogScreen = 2,
    Promo = 3,
    VersionApplication = 4,
    Custom = 7,
    LevelComplete = 10,
    DownloadFromServer = 11,
    Notification = 12,
}
