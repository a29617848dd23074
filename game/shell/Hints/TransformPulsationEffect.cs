using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Game.Scripts.Tovel;

/// <summary>
/// A UI element that breathes: at random real-time intervals its scale dips and swells a little and settles back.
/// The waits belong to this component, so they end with it and never reach a destroyed element.
/// </summary>
public sealed class TransformPulsationEffect : Component
{
    public const float PulsationDuration = 0.2f;

    /// <summary>The rectangle that pulses; the one on this object when unset.</summary>
    public RectTransform? targetRectTransform;

    public float delayRangeMin = 1f;
    public float delayRangeMax = 3f;
    public int pulsationLoops = 1;

    public Vector3 _pulsationValue = new(0.06f, 0.06f, 0f);

    [NonSerialized]
    private Vector3 _startScale;

    [NonSerialized]
    private Action? pulseAndWait;

    /// <summary>Seconds until the next pulse, between the two ends, both included.</summary>
    public float Delay => GameRandom.Range(delayRangeMin, delayRangeMax);

    private Transform Target => targetRectTransform ?? Transform;

    public void Pulsation()
    {
        var target = Target;
        Tweening.Sequence()
            .Append(target.TweenScale(_startScale - _pulsationValue, PulsationDuration).SetEase(Easing.Linear))
            .Append(target.TweenScale(_startScale, PulsationDuration).SetEase(Easing.Linear))
            .Append(target.TweenScale(_startScale + _pulsationValue, PulsationDuration).SetEase(Easing.Linear))
            .Append(target.TweenScale(_startScale, PulsationDuration).SetEase(Easing.Linear))
            .SetLoops(pulsationLoops)
            .SetTarget(this);
    }

    public void RecursivePulsation() =>
        QVirtual.DelayedCall(Delay, pulseAndWait ??= PulseAndWait, true).SetTarget(this);

    protected override void OnCreate()
    {
        _startScale = Target.LocalScale;
        RecursivePulsation();
    }

    private void PulseAndWait()
    {
        Pulsation();
        RecursivePulsation();
    }
}
