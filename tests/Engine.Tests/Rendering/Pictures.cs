using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Small sprites, renderers and cameras made in code for rendering tests.</summary>
internal static class Pictures
{
    /// <summary>A one-colour sprite of one world unit (8 pixels at 8 pixels per unit), pivot in the centre.</summary>
    public static Sprite Solid(Color32 color, int pixels = 8)
    {
        var texture = new Texture(pixels, pixels) { Name = "solid" };
        var fill = new Color32[pixels * pixels];
        Array.Fill(fill, color);
        texture.SetPixels32(fill);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, pixels, pixels), new Vector2(0.5f, 0.5f), pixels);
    }

    public static SpriteRenderer Put(Sprite sprite, Vector3 position, string layer = SortingLayers.DefaultName, int order = 0, string name = "sprite")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public static Camera Camera(string name = "Main Camera", float depth = 0f, LayerMask? mask = null)
    {
        var obj = new SceneObject(name) { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask ?? LayerMask.Everything;
        return camera;
    }

    /// <summary>The names of the objects a render list draws, in drawing order.</summary>
    public static List<string> DrawOrder(RenderList list, Dictionary<Texture, string> names)
    {
        var order = new List<string>();
        for (var i = 0; i < list.Count; i++)
            order.Add(names[RenderSystem.Frame.Geometry.ItemAt(list.ItemIndexAt(i)).Texture]);
        return order;
    }
}
