namespace Engine.Tweens;

internal enum TweenKind
{
    /// <summary>Nothing to drive: delayed calls and callbacks inside sequences.</summary>
    Empty,
    Value,
    Path,
    Punch,
    Shake,
    Sequence,
}
