using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;

namespace Vorn.AnalyticsLog;

/// <summary>
/// Forwards the hub's events to the analytics service, fitted to its limits. Screen views are sent only in a
/// sampled share of app runs: one in N, N from the remote setting "СuttingScreenViewEvent" (default 10).
/// </summary>
public static class AnalyticsServiceBridge
{
    /// <summary>Starts with the Cyrillic capital Es (U+0421), not the Latin C; matched exactly.</summary>
    public const string CuttingScreenViewEventKey = "\u0421uttingScreenViewEvent";

    public const string ScreenClass = "game.scene";

    private const int TextLimit = 100;
    private const string Prefix = "AnalyticsServiceBridge";

    /// <summary>The sampling factor used while the remote setting gives none.</summary>
    public static int screenViewReduceFactor = 10;

    /// <summary>Whether this run sends screen views; drawn again on every remote-settings update.</summary>
    public static bool collectScreenView = true;

    private static readonly Action Refresh = RefreshCollectScreenViewEvent;

    private static IAnalyticsService serviceField = PlatformAnalyticsService.Instance;
    private static IRemoteSettings remoteSettingsField = PlatformRemoteSettings.Instance;

    static AnalyticsServiceBridge() => WorldState.Resetting += () =>
    {
        screenViewReduceFactor = 10;
        collectScreenView = true;
    };

    /// <summary>The analytics service, set once by the platform wiring (it outlives world resets); silent until then.</summary>
    public static IAnalyticsService service
    {
        get => serviceField;
        set => serviceField = value ?? PlatformAnalyticsService.Instance;
    }

    /// <summary>The remote-settings service, set by the platform wiring before start-up; silent until then.</summary>
    public static IRemoteSettings remoteSettings
    {
        get => remoteSettingsField;
        set => remoteSettingsField = value ?? PlatformRemoteSettings.Instance;
    }

    /// <summary>Start-up, right after the first scene: listens to the hub once and draws the screen-view sampling.</summary>
    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void Subscribe()
    {
        Engine.Core.Log.Info("AnalyticsServiceBridge initialised");
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
        RefreshCollectScreenViewEvent();
        remoteSettingsField.Updated -= Refresh;
        remoteSettingsField.Updated += Refresh;
    }

    /// <summary>Draws again whether this run sends screen views: always for a factor of 1 or less, else with chance 1 in factor.</summary>
    public static void RefreshCollectScreenViewEvent()
    {
        var factor = remoteSettingsField.GetInt(CuttingScreenViewEventKey, screenViewReduceFactor);
        collectScreenView = factor <= 1 || GameRandom.Range(0, factor) == 0;
    }

    /// <summary>The hub's handler. A failure is logged and nothing is sent for that event.</summary>
    public static void Log(string _event, Dictionary<string, object>? fields)
    {
        try
        {
            var name = _event.Length > AnalyticsManager.event_name_limit ? _event[..AnalyticsManager.event_name_limit] : _event;
            if (fields is null || fields.Count == 0)
            {
                serviceField.LogEvent(name);
                return;
            }

            if (name != nameof(AnalyticsEvents.LogScreen))
            {
                var parameters = new List<AnalyticsParameter>(fields.Count);
                foreach (var field in fields)
                    parameters.Add(GetParameter(field));
                serviceField.LogEvent(name, parameters);
                return;
            }

            if (collectScreenView)
                serviceField.LogEvent(serviceField.ScreenViewEventName, ScreenViewParameters(fields));
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix + " " + _event, e);
        }
    }

    /// <summary>
    /// Nothing gives the integer 0; ints and longs an integer (a long beyond 32 bits fails); floats and doubles a
    /// double; anything else its text, trimmed and cut to 100 characters.
    /// </summary>
    public static AnalyticsParameter GetParameter(KeyValuePair<string, object> item)
    {
        var key = item.Key;
        return item.Value switch
        {
            null => AnalyticsParameter.Of(key, 0L),
            int whole => AnalyticsParameter.Of(key, (long)whole),
            long wide => AnalyticsParameter.Of(key, (long)checked((int)wide)),
            float single => AnalyticsParameter.Of(key, (double)single),
            double real => AnalyticsParameter.Of(key, real),
            var other => AnalyticsParameter.Of(key, Cut(Convert.ToString(other, CultureInfo.InvariantCulture) ?? string.Empty)),
        };
    }

    private static List<AnalyticsParameter> ScreenViewParameters(Dictionary<string, object> fields)
    {
        if (!fields.TryGetValue(AnalyticsManager.default_field_name, out var screen))
            throw new KeyNotFoundException("AnalyticsServiceBridge.Log | a LogScreen event has no field \"" + AnalyticsManager.default_field_name + "\"");
        var parameters = new List<AnalyticsParameter>(fields.Count + 1)
        {
            AnalyticsParameter.Of(serviceField.ScreenClassParameter, ScreenClass),
            AnalyticsParameter.Of(serviceField.ScreenNameParameter, Convert.ToString(screen, CultureInfo.InvariantCulture) ?? string.Empty),
        };
        foreach (var field in fields)
        {
            if (field.Key != AnalyticsManager.default_field_name)
                parameters.Add(GetParameter(field));
        }

        return parameters;
    }

    private static string Cut(string text)
    {
        var trimmed = text.Trim();
        return trimmed.Length > TextLimit ? trimmed[..TextLimit] : trimmed;
    }
}
