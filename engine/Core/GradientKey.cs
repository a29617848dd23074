namespace Engine.Core;

/// <summary>One colour of a <see cref="ColorGradient"/>, at a time from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);
