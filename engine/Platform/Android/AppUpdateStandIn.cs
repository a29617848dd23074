namespace Engine.Platform.Android;

/// <summary>The maker's update plug-in: check(listener) finds no update to install and calls onSkippedAppUpdate.</summary>
public sealed class AppUpdateStandIn() : AndroidStandIn(Name)
{
    public const string Name = "com.vornplugins.appupdate.AppUpdateBridge";

    public override object? CallStatic(string method, object?[] arguments)
    {
        if (method != "check" || !Takes(arguments, typeof(AndroidListenerProxy)))
            throw Missing(method, arguments);
        AndroidBridge.CallBack((AndroidListenerProxy)arguments[0]!, "onSkippedAppUpdate");
        return null;
    }
}
