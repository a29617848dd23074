/*
 * Plays a three-step scale change on its own transform at each Fire, ending at the scale read in
 * OnCreate.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>A balloon launcher's pulse as it fires: it swells, kicks and settles back to its size.</summary>
public sealed class ScaleForFire : Component
{
    public float _timePreFire = 0.15f;
    public Vector3 _scalePreFire = new(1.15f, 0.85f, 1f);
    public Easing _easePreFire = Easing.OutQuad;
    public float _timeFire = 0.1f;
    public Vector3 _scaleFire = new(0.85f, 1.2f, 1f);
    public Easing _easeFire = Easing.OutBack;
    public float _timeBaseScale = 0.2f;

    [NonSerialized]
    public Vector3 _scaleBase;

    public void Fire()
    {
        // Tween and routine must both end, or the old routine would go on to start its next step
        // over the new pulse.
        Tweening.Kill(Transform);
        StopAllRoutines();
        StartRoutine(Pulse());
    }

    /// <summary>
    /// Read once, so a pulse cut short midway still settles to the true size.
    /// </summary>
    protected override void OnCreate() => _scaleBase = Transform.LocalScale;

    private IEnumerator Pulse()
    {
        yield return Transform.TweenScale(_scalePreFire, _timePreFire).SetEase(_easePreFire);
        yield return Transform.TweenScale(_scaleFire, _timeFire).SetEase(_easeFire);
        Transform.TweenScale(_scaleBase, _timeBaseScale).SetEase(Easing.Linear);
    }
}
