namespace Engine.Physics;

/// <summary>Called once when a trigger overlap ends, also when one of the colliders was disabled or destroyed.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
