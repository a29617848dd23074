namespace Engine.Animation;

/// <summary>
/// A call at a time of a clip: every component on the animator's object with a method of that name is
/// called, with the argument when the method takes one of its type (float, int or string), else without.
/// </summary>
public sealed record AnimationEvent
{
    public AnimationEvent(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (argument is not (null or float or int or string))
            throw new ArgumentException("AnimationEvent | the argument is not a float, int or string | type = " + argument.GetType().Name, nameof(argument));
        Time = time;
        Method = method;
        Argument = argument;
    }

    public float Time { get; }

    public string Method { get; }

    public object? Argument { get; }
}
