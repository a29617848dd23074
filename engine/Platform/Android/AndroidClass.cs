namespace Engine.Platform.Android;

/// <summary>
/// A handle of an Android class by name ("java/util/Locale" or "java.util.Locale"): static calls and fields.
/// Opening one off Android, or one the Android side does not have, throws <see cref="AndroidException"/>.
/// </summary>
public sealed class AndroidClass : IDisposable
{
    private readonly AndroidStandIn standIn;
    private bool released;

    public AndroidClass(string className)
    {
        ClassName = AndroidBridge.Normalise(className);
        standIn = AndroidBridge.Open(ClassName);
    }

    public string ClassName { get; }

    public void CallStatic(string method, params object?[] arguments) => Invoke(method, arguments);

    public T CallStatic<T>(string method, params object?[] arguments) => AndroidBridge.Convert<T>(Invoke(method, arguments), ClassName, method);

    public T GetStatic<T>(string field)
    {
        CheckOpen(field);
        AndroidBridge.Record(AndroidCallKind.StaticField, ClassName, field, []);
        return AndroidBridge.Convert<T>(standIn.GetStatic(field), ClassName, field);
    }

    public void Dispose()
    {
        // A repeated Dispose returns here, so the release is not recorded twice.
        if (released)
            return;
        released = true;
        AndroidBridge.Record(AndroidCallKind.Release, ClassName, string.Empty, []);
    }

    /// <summary>
    /// Both CallStatic overloads end here: the void one drops the answer, the generic one hands it
    /// to AndroidBridge.Convert.
    /// </summary>
    private object? Invoke(string method, object?[] arguments)
    {
        AndroidBridge.CheckArguments(arguments, ClassName, method);
        CheckOpen(method);
        AndroidBridge.Record(AndroidCallKind.StaticCall, ClassName, method, arguments);
        return standIn.CallStatic(method, arguments);
    }

    private void CheckOpen(string member)
    {
        if (released)
            throw new ObjectDisposedException(ClassName, "AndroidClass | the handle was released | class = " + ClassName + ", member = " + member);
    }
}
