using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Small clips and controllers built in code for animator tests.</summary>
internal static class Controllers
{
    public static readonly PropertyBinding X = new(string.Empty, "Transform", "LocalPosition");

    /// <summary>A clip moving the object's x from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public static AnimationClip MoveX(string name, float from, float to, float length, bool loop = false)
    {
        var clip = new AnimationClip(name) { Loop = loop };
        clip.AddTrack(X, Curve.Linear(0f, from, length, to), Curve.Linear(0f, 0f, length, 0f), Curve.Linear(0f, 0f, length, 0f));
        return clip;
    }

    /// <summary>Idle (x = 0, a 1 s loop) and Jump (x 0 to 2 over 0.5 s), Idle to Jump on the trigger "Go", back at the end.</summary>
    public static AnimationController IdleAndJump()
    {
        var controller = new AnimationController { Name = "IdleAndJump" };
        controller.AddParameter("Go", ParameterKind.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", MoveX("Idle", 0f, 0f, 1f, loop: true));
        var jump = layer.AddState("Jump", MoveX("Jump", 0f, 2f, 0.5f));
        idle.AddTransition(jump).When("Go");
        jump.AddTransition(idle).AtExitTime(1f);
        return controller;
    }

    public static SpriteAnimator Animated(AnimationController controller, string name = "animated")
    {
        var obj = new SceneObject(name);
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.Controller = controller;
        return animator;
    }

    public static float PositionX(this SpriteAnimator animator) => animator.Transform.LocalPosition.X;

    public static Vector3 Position(this SpriteAnimator animator) => animator.Transform.LocalPosition;
}
