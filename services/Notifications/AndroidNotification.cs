/*
 * Passes each notification request to a static method of the plug-in's Java class. The public
 * methods go through one of two CallNative overloads, one for calls without an answer and one for
 * calls returning a string, and both end in Call. Call puts the activity in front of the
 * arguments, opens the class, invokes the method and releases the class again. The valid_class
 * field is shared by all of them: after one failure every later request returns at once, with null
 * where an answer is expected.
 */
using Engine.Core;
using Engine.Platform.Android;
using Engine.Storage;

namespace Vorn.Notifications;

/// <summary>
/// Local notifications through the maker's Android plug-in. Every call hands over the running activity first.
/// A missing plug-in or a failing call is logged once and switches this backend off for the launch.
/// </summary>
public sealed class AndroidNotification : INativeNotification
{
    public const string native_android_class_name = "com.vornplugins.notification.Notification";

    /// <summary>Set to 1 once the notifications of older versions were cleared, which happens once per installation.</summary>
    public const string ObsoleteNotificationsKey = "ObsoleteNotifications";

    /// <summary>
    /// Only ever goes from true to false. NativeNotifications drops its backend when WorldState
    /// resets, and the next one made starts at true again.
    /// </summary>
    private bool valid_class = true;

    public void InitNotification(NativeNotifications.Builder builder)
    {
        if (Preferences.GetInt(ObsoleteNotificationsKey) != 1)
        {
            // Stored before the call, so the clearing is attempted once even if it fails. It also
            // runs ahead of the scheduling below, which is skipped if the clearing has switched
            // the backend off.
            Preferences.SetInt(ObsoleteNotificationsKey, 1);
            CancelObsoleteNotifications();
        }

        CallNative("initNotification", builder.ToJson());
    }

    public void CancelById(int id) => CallNative("cancelNotificationById", id);

    public void CancelAllNotifications() => CallNative("cancelAllNotification");

    public void CancelObsoleteNotifications() => CallNative("cancelObsoleteNotifications");

    /// <summary>
    /// Null can mean a failed call or a backend already switched off, so callers must accept it.
    /// </summary>
    public string? GetAllNotifications() => CallNative<string>("getAllSavedNotificationsString");

    public string? GetLaunchIntent() => CallNative<string>("getLastIntentContent");

    public void RestorePausedNotifications() => CallNative("restoreNotifications");

    private void CallNative(string method, params object?[] arguments) => Call<object>(method, arguments, false);

    private T? CallNative<T>(string method, params object?[] arguments) where T : class => Call<T>(method, arguments, true);

    private T? Call<T>(string method, object?[] arguments, bool answers) where T : class
    {
        if (!valid_class)
            return null;
        AndroidClass plugin;
        object?[] withActivity;
        try
        {
            // For CancelById(7) this gives the activity followed by 7, so a failure would be
            // logged with 2 args.
            withActivity = [CurrentActivity(), .. arguments];
            plugin = new AndroidClass(native_android_class_name);
        }
        catch (AndroidException)
        {
            valid_class = false;
            Log.Error("NativeNotifications: " + native_android_class_name + " class not found");
            return null;
        }

        try
        {
            if (answers)
                return plugin.CallStatic<T>(method, withActivity);
            plugin.CallStatic(method, withActivity);
            return null;
        }
        catch (Exception e)
        {
            valid_class = false;
            Log.Error("NativeNotifications: Exeption in method " + method + " with " + withActivity.Length + " args\n" + e.GetType().Name + ": " + e.Message);
            return null;
        }
        finally
        {
            // Runs on both returns and after a caught exception, so no class handle outlives its
            // call.
            plugin.Dispose();
        }
    }

    private static AndroidObject CurrentActivity()
    {
        // Only the player class is released here; the activity is read afresh for each call rather
        // than kept in a field.
        using var player = new AndroidClass(AndroidBridge.PlayerClass);
        return player.GetStatic<AndroidObject>("currentActivity");
    }
}
