namespace Engine.Rendering;

/// <summary>Whether live particles move with their emitter or stay where they were let go in the world.</summary>
public enum ParticleSpace
{
    Local,
    World,
}
