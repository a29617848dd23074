namespace Engine.Physics;

/// <summary>A component on a collider's object that wants to know when another collider starts overlapping a trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
