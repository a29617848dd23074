using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Rendering;

namespace Engine.Tests.Physics;

/// <summary>A 2D camera and tappable world objects, with the screen points over them.</summary>
internal static class PointerWorld
{
    /// <summary>The main camera at z -10 looking along z, with a physics ray caster unless asked not to.</summary>
    public static Camera Camera(bool caster = true)
    {
        var camera = Pictures.Camera();
        if (caster)
            camera.SceneObject.AddComponent<PhysicsRayCaster>();
        return camera;
    }

    /// <summary>A one-unit box collider, drawn by a sprite when a sorting layer is given.</summary>
    public static SceneObject Tappable(string name, Vector2 at, string? sortingLayer = SortingLayers.DefaultName, int order = 0, float z = 0f, int layer = 0, bool trigger = false)
    {
        var obj = sortingLayer is null ? new SceneObject(name) : Pictures.Put(Pictures.Solid(Color32.White), Vector3.Zero, sortingLayer, order, name).SceneObject;
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(at, z);
        obj.AddComponent<BoxCollider>().IsTrigger = trigger;
        return obj;
    }

    /// <summary>The screen point over a world point, through the main camera.</summary>
    public static Vector2 ScreenOf(Vector2 world)
    {
        var screen = Engine.Rendering.Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }
}
