namespace Engine.Physics;

/// <summary>Called when two solid colliders start touching.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collider other);
}
