using System.Reflection;

namespace Engine.Platform.Android;

/// <summary>
/// A C# object standing for an Android listener interface. The Android side calls it back by method name, on
/// its own thread, so a proxy must only hand work over to the main thread (or store plain values).
/// </summary>
public abstract class AndroidListenerProxy
{
    protected AndroidListenerProxy(string interfaceName) => InterfaceName = AndroidBridge.Normalise(interfaceName);

    public string InterfaceName { get; }

    /// <summary>Calls the proxy's method of that name taking that many arguments, as the Android side does.</summary>
    public void Invoke(string method, params object?[] arguments)
    {
        MethodInfo? target = null;
        foreach (var candidate in GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (candidate.Name == method && candidate.GetParameters().Length == arguments.Length)
            {
                target = candidate;
                break;
            }
        }

        if (target is null)
            throw new AndroidException("NoSuchMethodError: " + InterfaceName + "." + method + " with " + arguments.Length + " arguments is not implemented by " + GetType().Name);
        try
        {
            target.Invoke(this, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new AndroidException("the listener " + GetType().Name + "." + method + " failed: " + e.InnerException.GetType().Name + " - " + e.InnerException.Message);
        }
    }

    public override string ToString() => "proxy " + InterfaceName;
}
