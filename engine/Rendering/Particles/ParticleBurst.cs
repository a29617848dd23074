namespace Engine.Rendering;

/// <summary>A number of particles let go at once, at a time of each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
