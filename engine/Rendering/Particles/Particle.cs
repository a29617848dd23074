using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One live particle, in the emitter's space or the world's.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
