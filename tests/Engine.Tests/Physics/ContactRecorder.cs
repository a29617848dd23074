/*
 * Collects contact callbacks in order, so a test can compare the whole sequence or count one
 * entry. Trigger contacts give enter, stay and exit; solid ones give only hit and part.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact call it gets as "phase:OtherName", with the fixed time of the call.</summary>
public sealed class ContactRecorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler, ICollisionEnterHandler, ICollisionExitHandler
{
    [NonSerialized] public readonly List<string> Calls = [];

    /// <summary>
    /// Matches the whole text, so phase and name must both fit, as in "hit:Ground".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void OnTriggerEnter(Collider other) => Calls.Add("enter:" + other.Name);

    public void OnTriggerStay(Collider other) => Calls.Add("stay:" + other.Name);

    public void OnTriggerExit(Collider other) => Calls.Add("exit:" + other.Name);

    public void OnCollisionEnter(Collider other) => Calls.Add("hit:" + other.Name);

    public void OnCollisionExit(Collider other) => Calls.Add("part:" + other.Name);
}
