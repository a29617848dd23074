namespace Engine.Platform.Android;

/// <summary>
/// Plays one Android class for the bridge: answers its static calls and fields and the calls on objects it
/// handed out. A member it does not have throws <see cref="AndroidException"/>, as the Android side would,
/// and so does a call whose arguments do not match the member's Java signature.
/// </summary>
public abstract class AndroidStandIn
{
    protected AndroidStandIn(string className) => ClassName = AndroidBridge.Normalise(className);

    public string ClassName { get; }

    public virtual object? CallStatic(string method, object?[] arguments) => throw Missing(method, arguments);

    public virtual object? GetStatic(string field) => throw new AndroidException("NoSuchFieldError: " + ClassName + "." + field);

    public virtual object? Call(AndroidObject target, string method, object?[] arguments) => throw Missing(method, arguments);

    protected AndroidException Missing(string method, object?[] arguments)
    {
        var kinds = new string[arguments.Length];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = arguments[i]?.GetType().Name ?? "null";
        return new AndroidException("NoSuchMethodError: " + ClassName + "." + method + "(" + string.Join(", ", kinds) + ")");
    }

    /// <summary>True when the arguments are exactly of these types, in order (a listener or handle matches its base type).</summary>
    protected static bool Takes(object?[] arguments, params Type[] types)
    {
        if (arguments.Length != types.Length)
            return false;
        for (var i = 0; i < types.Length; i++)
        {
            if (arguments[i] is not { } argument || !types[i].IsInstanceOfType(argument))
                return false;
        }

        return true;
    }
}
