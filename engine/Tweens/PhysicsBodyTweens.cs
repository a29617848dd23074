using System.Numerics;
using Engine.Physics;

namespace Engine.Tweens;

/// <summary>Tweens that move a body through physics, so contacts and triggers see the motion.</summary>
public static class PhysicsBodyTweens
{
    public static Tween TweenPosition(this PhysicsBody body, Vector2 end, float duration) =>
        Tweening.To(body, static b => b.Position, static (b, v) => b.MovePosition(v), end, duration);
}
