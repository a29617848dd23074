using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Morvek.Recipes;

/// <summary>The good template every shelf fills its places from: a picture, a tap area on the touchable layer, and the good.</summary>
public static class GoodsTemplate
{
    public const string Path = "Shop/Goods";
    public const int TouchableLayer = 8;
    public const int GoodsOrder = 2;

    /// <summary>The template, registered once by path and built on first use.</summary>
    public static Goods Load()
    {
        Content.RegisterTemplate(Path, Build);
        var template = Content.Load<SceneObject>(Path) ?? throw new InvalidOperationException("GoodsTemplate.Load | template == null | " + Path);
        return template.GetComponent<Goods>()!;
    }

    private static SceneObject Build()
    {
        var obj = new SceneObject("Goods") { Layer = TouchableLayer };
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = GoodsOrder;
        var box = obj.AddComponent<BoxCollider>();
        box.Enabled = false;
        var good = obj.AddComponent<Goods>();
        good.spriteRenderer = renderer;
        good.Bc2d = box;
        return obj;
    }
}
