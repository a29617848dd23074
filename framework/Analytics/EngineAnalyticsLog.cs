using System.Globalization;
using Engine.Platform;
using Engine.Scenes;

namespace Vorn.AnalyticsLog;

/// <summary>Forwards the hub's events to the engine's own analytics service.</summary>
public static class EngineAnalyticsLog
{
    private const string ScreenParameter = "screen";
    private const string Prefix = "EngineAnalyticsService.CustomEvent";

    private static IEngineAnalyticsService serviceField = PlatformEngineAnalyticsService.Instance;

    /// <summary>The engine's analytics service, set once by the platform wiring (it outlives world resets); silent until then.</summary>
    public static IEngineAnalyticsService service
    {
        get => serviceField;
        set => serviceField = value ?? PlatformEngineAnalyticsService.Instance;
    }

    /// <summary>Start-up: on iOS limits tracking and device statistics, then listens to the hub once.</summary>
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Subscrbe()
    {
        AwakeStatic.Done(typeof(EngineAnalyticsLog));
        if (AppInfo.Platform == RuntimePlatform.IPhone)
        {
            serviceField.SetLimitUserTracking(true);
            serviceField.SetDeviceStatsEnabled(false);
        }

        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
    }

    /// <summary>
    /// Sends the event: without fields as it is; "LogScreen" with the single parameter "screen"; otherwise every
    /// field, texts, ints and floats as they are and other values as their text.
    /// </summary>
    public static void Log(string _event, Dictionary<string, object>? fields)
    {
        try
        {
            if (fields is null || fields.Count == 0)
            {
                serviceField.CustomEvent(_event);
                return;
            }

            var parameters = new Dictionary<string, object>(fields.Count);
            if (_event == nameof(AnalyticsEvents.LogScreen))
            {
                parameters.Add(ScreenParameter, TextOf(fields[AnalyticsManager.default_field_name]));
            }
            else
            {
                foreach (var field in fields)
                    parameters.Add(field.Key, field.Value is string or int or float ? field.Value : TextOf(field.Value));
            }

            serviceField.CustomEvent(_event, parameters);
        }
        catch (Exception e)
        {
            VornDebug.Analytics.Exception(Prefix, e);
        }
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
