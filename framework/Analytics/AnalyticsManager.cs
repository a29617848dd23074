using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;

namespace Vorn;

/// <summary>
/// The one entry for analytics. Events with a valid name go to the subscribers of <see cref="OnLogEvent"/>,
/// on mobile platforms only; every change of the active scene becomes a "LogScreen" event. Both events are
/// plain multicast delegates: a failing handler stops the ones after it, and the hub logs the failure.
/// </summary>
public static partial class AnalyticsManager
{
    public const char field_separator = ';';
    public const char value_separator = ':';
    public const int event_name_limit = 40;
    public const string default_field_name = "message";

    /// <summary>The editor preference that would switch the Analytics debug lines on; there is no editor here.</summary>
    public const string debug_mode_editor_prefs = "analyticsdebugmodeeditro";

    /// <summary>A game-wide mode number; above 0 it is appended to screen names. Scene buttons set it back to 0.</summary>
    public static int game_mode;

    private const string NoneSceneName = "None";

    private static EventHandler? logEvent;
    private static ScreenViewHandler? screenViewLog;
    private static bool watchingScenes;

    static AnalyticsManager() => WorldState.Resetting += () =>
    {
        logEvent = null;
        screenViewLog = null;
        game_mode = 0;
        watchingScenes = false;
    };

    public static event EventHandler OnLogEvent
    {
        add
        {
            WatchScenes();
            logEvent += value;
        }

        remove => logEvent -= value;
    }

    public static event ScreenViewHandler OnScreenViewLog
    {
        add
        {
            WatchScenes();
            screenViewLog += value;
        }

        remove => screenViewLog -= value;
    }

    /// <summary>Checks the name and, on a mobile platform, hands the event to every subscriber.</summary>
    public static void Log(string event_name, Dictionary<string, object>? fields)
    {
        WatchScenes();
        if (string.IsNullOrEmpty(event_name) || event_name.Length > event_name_limit)
        {
            VornDebug.Analytics.Error("Invalid parameter name: Param names can be 1.." + event_name_limit.ToString(CultureInfo.InvariantCulture) + " characters long!");
            return;
        }

        if (!AppInfo.IsMobile)
            return;
        try
        {
            logEvent?.Invoke(event_name, fields);
        }
        catch (Exception e)
        {
            VornDebug.Analytics.Exception("Log Event", e);
        }
    }

    /// <summary>The value as the field "message"; no fields for an empty value.</summary>
    public static void Log(string event_name, string? value) => Log(event_name, MessageFields(value));

    public static void Log(Enum event_name, string? value) => Log(NameOf(event_name), value);

    public static void Log(string event_name, string field_name, object value) =>
        Log(event_name, new Dictionary<string, object> { [field_name] = value });

    public static void Log(Enum event_name, string field_name, object value) => Log(NameOf(event_name), field_name, value);

    /// <summary>
    /// The message's key:value parts as typed fields; no fields for an empty message. A message the parser
    /// refuses sends nothing (the parser has logged why).
    /// </summary>
    public static void LogEvent(string _event, string? _message)
    {
        if (string.IsNullOrEmpty(_message))
        {
            Log(_event, (Dictionary<string, object>?)null);
            return;
        }

        var fields = ConvertStringToFieldss(_message);
        if (fields is not null)
            Log(_event, fields);
    }

    public static void LogEvent(Enum _event, string? _message) => LogEvent(NameOf(_event), _message);

    public static void LogStartApplication() => Log(nameof(AnalyticsEvents.StartApplication), (Dictionary<string, object>?)null);

    private static Dictionary<string, object>? MessageFields(string? value) =>
        string.IsNullOrEmpty(value) ? null : new Dictionary<string, object> { [default_field_name] = value };

    private static string NameOf(Enum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.ToString();
    }

    /// <summary>Starts the screen views on the first use of the hub, and again on the first use after a world reset.</summary>
    private static void WatchScenes()
    {
        if (watchingScenes)
            return;
        watchingScenes = true;
        SceneDirector.ActiveSceneChanged += OnActiveSceneChanged;
    }

    private static void OnActiveSceneChanged(Scene? previous, Scene scene)
    {
        var name = scene.Name;
        if (name == NoneSceneName)
            return;
        if (game_mode > 0)
            name = name + "_" + game_mode.ToString(CultureInfo.InvariantCulture);
        try
        {
            screenViewLog?.Invoke(ref name, scene);
        }
        catch (Exception e)
        {
            CatchedException.Log("OnScreenViewLog", e);
        }

        if (!string.IsNullOrEmpty(name))
            Log(nameof(AnalyticsEvents.LogScreen), new Dictionary<string, object> { [default_field_name] = name });
    }
}
