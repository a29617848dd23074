using Engine.Core;
using Engine.Physics;

/// <summary>Raises an event when something enters its trigger and another when something leaves.</summary>
public sealed class PhysicsTriggerEvent : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public SceneEvent onTirggerEnterAction = new();

    public SceneEvent onTriggerExitAction = new();

    public void OnTriggerEnter(Collider other) => onTirggerEnterAction.Invoke();

    public void OnTriggerExit(Collider other) => onTriggerExitAction.Invoke();
}
