namespace Engine.Physics;

/// <summary>Called when two solid colliders stop touching.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collider other);
}
