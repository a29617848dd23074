/*
 * Sets up the physics load in its constructor: a floor with two side walls, a grid of dynamic
 * bodies, two groups of triggers and, if asked for, a turning paddle. The caller then calls
 * MoveTriggers with a rising step number before stepping the host. Trigger objects carry a
 * TriggerCounter, so their calls add to its one static total. A host has to exist first, since the
 * constructor creates scene objects straight away.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace PhysicsBench;

/// <summary>
/// 200 bodies in a walled yard with 50 triggers: 25 standing still and 25 carried on transforms, as tweens move
/// them. With <c>stirred</c> a kinematic paddle keeps turning through the pile so the bodies never settle.
/// </summary>
internal sealed class BenchScene
{
    public const int BodyCount = 200;
    public const int StillTriggers = 25;
    public const int MovingTriggers = 25;

    private readonly List<Transform> movers = [];

    public BenchScene(bool stirred)
    {
        Wall(new Vector2(-12f, 0f), new Vector2(12f, 0f));
        Wall(new Vector2(-12f, 0f), new Vector2(-12f, 30f));
        Wall(new Vector2(12f, 0f), new Vector2(12f, 30f));

        for (var i = 0; i < BodyCount; i++)
        {
            var obj = new SceneObject("Body" + i);
            // Fills rows of 20 from the floor up; i / 20 is a whole-number division, so it gives
            // the row. Body 27 is column 7 of row 1, at (-3, 2.1). The last row sits at 10.9, well
            // below the wall tops at 30.
            obj.Transform.Position = new Vector3(-10f + i % 20 * 1f, 1f + i / 20 * 1.1f, 0f);
            if (i % 2 == 0)
                obj.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.6f);
            else
                obj.AddComponent<CircleCollider>().Radius = 0.3f;
            obj.AddComponent<PhysicsBody>();
        }

        for (var i = 0; i < StillTriggers; i++)
            Trigger("Still" + i, new Vector2(-11f + i * 0.9f, 0.8f + i % 5 * 1.2f));
        for (var i = 0; i < MovingTriggers; i++)
            movers.Add(Trigger("Moving" + i, new Vector2(-10f + i * 0.8f, 4f)).Transform);

        if (stirred)
        {
            var paddle = new SceneObject("Paddle");
            paddle.Transform.Position = new Vector3(0f, 3f, 0f);
            // Half the length is 7, so the turning paddle stays clear of the side walls at -12 and
            // 12.
            paddle.AddComponent<BoxCollider>().Size = new Vector2(14f, 0.4f);
            var body = paddle.AddComponent<PhysicsBody>();
            body.Kind = BodyKind.Kinematic;
            body.AngularVelocity = 60f;
        }
    }

    /// <summary>
    /// This initializer runs before the constructor's body, so the counter's object is created
    /// ahead of the walls and bodies.
    /// </summary>
    public TriggerCounter Counter { get; } = new SceneObject("Counter").AddComponent<TriggerCounter>();

    /// <summary>Carries the moving triggers to where a tween would have them at that step.</summary>
    public void MoveTriggers(int step)
    {
        for (var i = 0; i < movers.Count; i++)
        {
            // Works from the step alone and not from the last position, so the same step gives the
            // same place. Adding i shifts each trigger's phase so they do not move in unison.
            // Trigger 0 at step 0 is at (-10, 3.5), which replaces its starting height of 4.
            var x = -10f + i * 0.8f + MathF.Sin(step * 0.05f + i) * 1.5f;
            movers[i].Position = new Vector3(x, 2f + MathF.Cos(step * 0.04f + i) * 1.5f, 0f);
        }
    }

    private SceneObject Trigger(string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        obj.AddComponent<TriggerCounter>();
        return obj;
    }

    private static void Wall(Vector2 a, Vector2 b) => new SceneObject("Wall").AddComponent<EdgeCollider>().Points = [a, b];
}
