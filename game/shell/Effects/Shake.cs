using System.Numerics;
using Engine.Core;

namespace UI;

/// <summary>Jitters the object round where it stood when it started, every frame, and puts it back when disabled.</summary>
public sealed class Shake : Component
{
    public float shakeAmount = 1f;

    [NonSerialized]
    public Vector2 startingPosition;

    [NonSerialized]
    private bool recorded;

    protected override void OnStart()
    {
        var local = Transform.LocalPosition;
        startingPosition = new Vector2(local.X, local.Y);
        recorded = true;
    }

    protected override void OnUpdate()
    {
        var offset = startingPosition + GameRandom.InsideUnitCircle * shakeAmount;
        Transform.LocalPosition = new Vector3(offset, 0f);
    }

    protected override void OnDisable()
    {
        if (recorded)
            Transform.LocalPosition = new Vector3(startingPosition, 0f);
    }
}
