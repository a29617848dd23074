using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Carousel_v2.Carusel;

/// <summary>
/// The carousel's roof: it swings open about the view axis and closes again by itself. The roof is drawn in two
/// halves hinged at their outer feet; the mirrored half turns the other way.
/// </summary>
public sealed class CaruselRoofHandler : Component
{
    public float _closeZrotation;
    public float _openZrotation = 120f;
    public float _timeOneDirection = 1f;

    /// <summary>The other half of the roof, which opens the mirror way; scene data, none for a one-piece roof.</summary>
    public Transform? _mirrorHalf;

    [NonSerialized]
    private float angle;

    [NonSerialized]
    private Action<float>? apply;

    /// <summary>Open and closed again, each way taking the time given; 0 takes the roof's own time.</summary>
    public void Open(float time)
    {
        if (time <= 0f)
            time = _timeOneDirection;
        apply ??= Apply;
        Tweening.Kill(this);
        Tweening.Sequence()
            .Append(Tweening.Value(angle, _openZrotation, time, apply))
            .Append(Tweening.Value(_openZrotation, _closeZrotation, time, apply))
            .SetTarget(this);
    }

    protected override void OnCreate() => angle = _closeZrotation;

    protected override void OnDestroy() => Tweening.Kill(this);

    private void Apply(float value)
    {
        angle = value;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
        if (_mirrorHalf is not null)
            _mirrorHalf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -value * MathF.PI / 180f);
    }
}
