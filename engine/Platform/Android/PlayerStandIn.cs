namespace Engine.Platform.Android;

/// <summary>The engine's player class: its static field "currentActivity" is the one running activity.</summary>
public sealed class PlayerStandIn() : AndroidStandIn(AndroidBridge.PlayerClass)
{
    public const string ActivityClass = "android.app.Activity";

    private AndroidObject? activity;

    public override object? GetStatic(string field) =>
        field == "currentActivity" ? activity ??= new AndroidObject(this, ActivityClass) : base.GetStatic(field);
}
