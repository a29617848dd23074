/*
 * Keeps scheduled notifications in memory and answers the plug-in's static calls by method name
 * and argument types. CallStatic first demands the activity handle, then does its work under a
 * lock on the saved dictionary, which the Saved property also takes. Scheduling reads the id out
 * of the JSON before storing the text, so the listing can later parse each entry again.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine.Platform.Android;

/// <summary>
/// The maker's notification plug-in. Every call takes the activity first. Scheduled notifications are kept by id
/// as the JSON they came in; the saved-notifications text lists them one per line as "id: title | message".
/// </summary>
public sealed class NotificationStandIn() : AndroidStandIn(Name)
{
    public const string Name = "com.vornplugins.notification.Notification";

    /// <summary>
    /// Sorted by id, which gives the listing its order. It is also the lock object, so hold it for
    /// any access.
    /// </summary>
    private readonly SortedDictionary<int, string> saved = new();

    /// <summary>The scheduled notifications by id, as JSON.</summary>
    public IReadOnlyDictionary<int, string> Saved
    {
        get
        {
            // Callers get a copy, so they can enumerate it while later calls change the
            // dictionary.
            lock (saved)
                return new Dictionary<int, string>(saved);
        }
    }

    /// <summary>The intent info of the notification that opened the app; empty when none did.</summary>
    public string LaunchIntent { get; set; } = string.Empty;

    public override object? CallStatic(string method, object?[] arguments)
    {
        // An activity from PlayerStandIn passes; null, a locale handle or no arguments at all is
        // answered as a missing method.
        if (arguments.Length == 0 || arguments[0] is not AndroidObject { ClassName: PlayerStandIn.ActivityClass })
            throw Missing(method, arguments);
        lock (saved)
        {
            switch (method)
            {
                case "initNotification" when Takes(arguments, typeof(AndroidObject), typeof(string)):
                    var json = (string)arguments[1]!;
                    // IdOf throws before this assignment when the JSON is unreadable, leaving the
                    // dictionary unchanged. An id already present has its text replaced.
                    saved[IdOf(json)] = json;
                    return null;
                case "cancelNotificationById" when Takes(arguments, typeof(AndroidObject), typeof(int)):
                    // Removing an id that is not scheduled does nothing.
                    saved.Remove((int)arguments[1]!);
                    return null;
                case "cancelAllNotification" when arguments.Length == 1:
                    saved.Clear();
                    return null;
                case "cancelObsoleteNotifications" or "restoreNotifications" when arguments.Length == 1:
                    return null;
                case "getAllSavedNotificationsString" when arguments.Length == 1:
                    return Listing();
                case "getLastIntentContent" when arguments.Length == 1:
                    return LaunchIntent;
                default:
                    throw Missing(method, arguments);
            }
        }
    }

    /// <summary>
    /// A missing id, a root that is not an object, a non-numeric id and a number outside int range
    /// each raise a different exception; all become one AndroidException.
    /// </summary>
    private static int IdOf(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.GetProperty("id").GetInt32();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new AndroidException("JSONException: the notification is not readable: " + e.Message);
        }
    }

    /// <summary>
    /// Runs inside CallStatic's lock. An entry with id 3, title "Hi" and no message gives "3: Hi |
    /// " and a line break.
    /// </summary>
    private string Listing()
    {
        var text = new StringBuilder();
        foreach (var (id, json) in saved)
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            text.Append(id.ToString(CultureInfo.InvariantCulture)).Append(": ")
                .Append(Text(root, "title")).Append(" | ").Append(Text(root, "message")).Append('\n');
        }

        return text.ToString();
    }

    private static string Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;
}
