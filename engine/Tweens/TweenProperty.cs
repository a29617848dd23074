namespace Engine.Tweens;

/// <summary>What a tween reads and writes: a transform's pose, or a custom value through its accessors.</summary>
internal enum TweenProperty
{
    None,
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    Custom,
}
