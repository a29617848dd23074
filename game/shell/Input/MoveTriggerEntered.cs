using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;

/// <summary>Sends whatever enters its trigger over to a point's x, a random step higher or level.</summary>
public sealed class MoveTriggerEntered : Component, ITriggerEnterHandler
{
    public Transform? _point;

    public float _time;

    /// <summary>Kept with the scene's data; nothing reads it, the step is always random.</summary>
    public bool _isRandomStepY;

    public float _stepY;

    public void OnTriggerEnter(Collider other)
    {
        if (!_point)
            return;
        var mover = other.Transform;
        Tweening.Kill(mover);
        var target = new Vector3(_point!.Position.X, mover.Position.Y + GameRandom.Range(0f, _stepY), 0f);
        mover.TweenPosition(target, _time).SetEase(Easing.Linear);
    }
}
