using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.Tovel;
using Game.Tests.Support;
using Vorn;

namespace Game.Tests.DragDrop;

/// <summary>
/// A camera over the world, a one-unit toy with a picture and a collider that drags, a target box five units to its
/// right, and presses, moves and releases injected at world points.
/// </summary>
public abstract class DragTest : GameTest
{
    protected static readonly Vector3 Rest = new(-2f, 0f, 0f);
    protected static readonly Vector3 Goal = new(3f, 0f, 0f);

    protected DragTest()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        Target = new SceneObject("Box");
        Target.Transform.Position = Goal;
        new SceneObject("Slot", Target.Transform);
    }

    public override void Dispose()
    {
        AnalyticsManager.game_mode = 0;
        base.Dispose();
    }

    protected SceneObject Target { get; }

    protected Sprite Square { get; } = MakeSquare();

    /// <summary>The toy at rest, set up by the caller before it wakes.</summary>
    protected T Toy<T>(Action<T>? setUp = null)
        where T : DragNDrop3S, new()
    {
        var obj = new SceneObject("Toy");
        obj.SetActive(false);
        obj.Transform.Position = Rest;
        obj.AddComponent<SpriteRenderer>().Sprite = Square;
        obj.AddComponent<CircleCollider>().Radius = 0.5f;
        var drag = obj.AddComponent<T>();
        drag._targetObject = Target;
        setUp?.Invoke(drag);
        obj.SetActive(true);
        return drag;
    }

    protected static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private Vector3 pointer;

    protected void Press(Vector3 world)
    {
        pointer = world;
        InputInjection.Press(Screen(world));
        Host.Step();
    }

    /// <summary>
    /// Holds the press and slides it to the point over the first half of the frames, then holds it there, so a
    /// toy that eases after the pointer closes in on it.
    /// </summary>
    protected void MoveTo(Vector3 world, int frames = 30)
    {
        var from = pointer;
        var slide = Math.Max(1, frames / 2);
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector3.Lerp(from, world, Math.Min(1f, i / (float)slide));
            InputInjection.Move(Screen(pointer));
            Host.Step();
        }
    }

    protected void Release(Vector3 world)
    {
        InputInjection.Release(Screen(world));
        Host.Step();
    }

    /// <summary>A whole drag from the toy's rest to the point and a release there.</summary>
    protected void DragTo(Vector3 world)
    {
        Press(Rest);
        MoveTo(world);
        Release(world);
    }

    private static Sprite MakeSquare()
    {
        var texture = new Texture(8, 8);
        var fill = new Color32[64];
        Array.Fill(fill, new Color32(255, 200, 80, 255));
        texture.SetPixels32(fill);
        texture.Apply();
        return Sprite.Create(texture, new Engine.Core.Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 8);
    }
}
