using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen this frame. Positions are screen pixels from the bottom-left corner.</summary>
/// <param name="FingerId">Small and stable for the touch's life: the lowest id free when it began.</param>
/// <param name="Position">Where the finger is now.</param>
/// <param name="DeltaPosition">How far it moved since the last frame.</param>
/// <param name="Phase">Began, moved, stationary, ended or cancelled.</param>
/// <param name="FromMouse">True when the touch stands for mouse button 0.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, bool FromMouse);
