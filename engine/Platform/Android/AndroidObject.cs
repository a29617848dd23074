namespace Engine.Platform.Android;

/// <summary>A handle of an object living on the Android side, such as a locale or the activity.</summary>
public sealed class AndroidObject : IDisposable
{
    private readonly AndroidStandIn owner;
    private bool released;

    public AndroidObject(AndroidStandIn owner, string className, object? state = null)
    {
        this.owner = owner;
        // Kept exactly as given, since NotificationStandIn compares this name with
        // PlayerStandIn.ActivityClass.
        ClassName = className;
        State = state;
    }

    public string ClassName { get; }

    /// <summary>What the stand-in keeps for the object.</summary>
    public object? State { get; }

    public bool IsReleased => released;

    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    public T Call<T>(string method, params object?[] arguments) => AndroidBridge.Convert<T>(Invoke(method, arguments), ClassName, method);

    public void Dispose()
    {
        if (released)
            return;
        released = true;
        AndroidBridge.Record(AndroidCallKind.Release, ClassName, "object", []);
    }

    /// <summary>
    /// A locale handle with state "English" prints as java.util.Locale(English).
    /// </summary>
    public override string ToString() => ClassName + (State is null ? string.Empty : "(" + State + ")");

    private object? Invoke(string method, object?[] arguments)
    {
        AndroidBridge.CheckArguments(arguments, ClassName, method);
        if (released)
            throw new ObjectDisposedException(ClassName, "AndroidObject.Call | the handle was released | class = " + ClassName + ", method = " + method);
        AndroidBridge.Record(AndroidCallKind.InstanceCall, ClassName, method, arguments);
        return owner.Call(this, method, arguments);
    }
}
