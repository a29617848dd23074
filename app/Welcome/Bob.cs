using System.Numerics;
using Engine.Core;
using Engine.Time;

namespace WobboTown.Welcome;

/// <summary>Bobs its object gently up and down and squashes it a little at the bottom, like a happy bounce.</summary>
internal sealed class Bob : Component
{
    public float Height = 0.12f;
    public float Speed = 3f;

    [NonSerialized]
    private Vector3 rest;

    [NonSerialized]
    private Vector3 restScale;

    protected override void OnStart()
    {
        rest = Transform.LocalPosition;
        restScale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        var wave = MathF.Sin(GameTime.Time * Speed);
        var lift = (wave + 1f) * 0.5f;
        Transform.LocalPosition = rest + new Vector3(0f, lift * Height, 0f);
        var squash = 1f - (1f - lift) * 0.03f;
        Transform.LocalScale = new Vector3(restScale.X * (2f - squash), restScale.Y * squash, restScale.Z);
    }
}
