using System.Numerics;
using Engine.Core;
using Engine.Tweens;

/// <summary>A steady pulse: grows by a fraction of its size and back, for as long as it is enabled.</summary>
public sealed class ScaleOn : Component
{
    /// <summary>The fraction added to the scale at the top of a pulse (1 doubles it).</summary>
    public float _scalePercent = 1f;

    /// <summary>Seconds of each way.</summary>
    public float _time;

    /// <summary>The resting scale; zero takes the object's own.</summary>
    public Vector3 _scaleDefault;

    protected override void OnCreate() => TakeDefault();

    protected override void OnEnable()
    {
        TakeDefault();
        Transform.TweenScale(_scaleDefault * (1f + _scalePercent), _time).SetEase(Easing.Linear).SetLoops(-1, LoopMode.Yoyo);
    }

    protected override void OnDisable()
    {
        Tweening.Kill(Transform);
        Transform.LocalScale = _scaleDefault;
    }

    private void TakeDefault()
    {
        if (_scaleDefault == Vector3.Zero)
            _scaleDefault = Transform.LocalScale;
    }
}
