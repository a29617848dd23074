using System.Numerics;
using Engine.Core;
using Engine.Tweens;

/// <summary>Turns the object by a step about z, once or on and on (a wheel, a ride's arms).</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees per turn.</summary>
    public float _stepRotate = 30f;

    /// <summary>Seconds per turn.</summary>
    public float _timeRotation = 2f;

    public bool _isContinuousRotation;

    public bool _isOnEnableStarted;

    [NonSerialized]
    public Tween t;

    public void StartRotation()
    {
        var euler = Transform.EulerAngles;
        t = Transform.TweenRotation(euler + new Vector3(0f, 0f, _stepRotate), _timeRotation).SetEase(Easing.Linear);
        if (_isContinuousRotation)
            t.SetLoops(-1, LoopMode.Incremental);
    }

    public void StopRotation() => Tweening.Kill(Transform);

    protected override void OnEnable()
    {
        if (_isOnEnableStarted)
            StartRotation();
    }

    protected override void OnDisable() => t.Kill();
}
