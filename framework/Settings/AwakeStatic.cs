using Engine.Core;

namespace Vorn;

/// <summary>The switch that lets the framework's start-up methods run; the project settings set it when first loaded.</summary>
public static partial class AwakeStatic
{
    public static bool enabled = true;

    static AwakeStatic() => WorldState.Resetting += () => enabled = true;

    /// <summary>First step of a start-up method: returns when start-up is on, else stops the caller with <see cref="SkipAwakeStatic"/>.</summary>
    /// <param name="target">The calling class; it only documents the call.</param>
    public static void Done(Type target)
    {
        if (!enabled)
            throw new SkipAwakeStatic();
    }
}
