using Engine.Routines;

namespace Vorn;

/// <summary>Operations on the handle of a running routine.</summary>
public static class CoroutineExtensions
{
    public static void Kill(this Routine? handle) => CoroutineHandler.Stop(handle);

    /// <summary>Calls <paramref name="complete"/> once the routine has ended, by finishing or by being stopped.</summary>
    public static Routine OnComplete(this Routine handle, Action complete, bool bindOnScene = false) =>
        CoroutineHandler.Start(handle, complete, bindOnScene);
}
