/*
 * Makes scene objects that already carry a collider, so a physics test can lay out its world in a
 * few lines. Box and Ground add no body; pass their result to Body when the object should be moved
 * by the solver.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class PhysicsScene
{
    public static SceneObject Box(string name, Vector2 at, Vector2? size = null, bool trigger = false, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(at, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector2.One;
        box.IsTrigger = trigger;
        return obj;
    }

    public static PhysicsBody Body(SceneObject obj, BodyKind kind = BodyKind.Dynamic, float gravityScale = 1f)
    {
        var body = obj.AddComponent<PhysicsBody>();
        body.Kind = kind;
        body.GravityScale = gravityScale;
        return body;
    }

    public static SceneObject Ground(float y = 0f, float halfWidth = 10f)
    {
        var obj = new SceneObject("Ground");
        obj.Transform.Position = new Vector3(0f, y, 0f);
        // The points are relative to the object, so the height comes from its position: the
        // defaults span x -10 to 10 at y 0.
        obj.AddComponent<EdgeCollider>().Points = [new Vector2(-halfWidth, 0f), new Vector2(halfWidth, 0f)];
        return obj;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
