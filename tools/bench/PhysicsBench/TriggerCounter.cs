using Engine.Core;
using Engine.Physics;

namespace PhysicsBench;

/// <summary>Counts the trigger calls it gets, into one total shared by all counters, so the run shows the triggers fire.</summary>
internal sealed class TriggerCounter : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public static long Calls;

    public void OnTriggerEnter(Collider other) => Calls++;

    public void OnTriggerStay(Collider other) => Calls++;

    public void OnTriggerExit(Collider other) => Calls++;
}
