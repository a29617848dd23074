using System.Numerics;
using Engine.Core;
using Engine.Time;

namespace WobboTown.Welcome;

/// <summary>Moves its object slowly to the right and brings it back in from the left past the screen edge.</summary>
internal sealed class Drift : Component
{
    public float Speed = 0.25f;
    public float Edge = 11f;

    protected override void OnUpdate()
    {
        var p = Transform.LocalPosition + new Vector3(Speed * GameTime.Delta, 0f, 0f);
        if (p.X > Edge)
            p.X = -Edge;
        Transform.LocalPosition = p;
    }
}
