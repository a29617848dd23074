namespace Engine.Rendering;

/// <summary>Where particles start and which way they fly, in the emitter's own plane (x right, y up).</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's centre, in any direction.</summary>
    Point,

    /// <summary>From anywhere inside a circle of <see cref="ParticleSystem.ShapeRadius"/>, away from its centre.</summary>
    Circle,

    /// <summary>From a line of <see cref="ParticleSystem.ShapeRadius"/> either side of the centre, upwards, spread by up to <see cref="ParticleSystem.ShapeAngle"/> degrees.</summary>
    Cone,
}
