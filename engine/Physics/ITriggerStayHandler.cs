namespace Engine.Physics;

/// <summary>Called at every fixed step after the first one while a trigger overlap lasts.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
