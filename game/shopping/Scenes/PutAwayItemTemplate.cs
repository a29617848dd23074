using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Morvek.Recipes;

/// <summary>
/// The template of every good in a put-away scene: the picture on its first child, drawn bigger than in the shop so
/// a small hand can hit it, a tap area on the items' layer, and the glow a silhouette lights up with.
/// </summary>
public static class PutAwayItemTemplate
{
    public const string Path = "PutAway/Item";
    public const float ImageScale = 1.4f;

    public static SceneObject Load()
    {
        Content.RegisterTemplate(Path, Build);
        return Content.Load<SceneObject>(Path) ?? throw new InvalidOperationException("PutAwayItemTemplate.Load | template == null | " + Path);
    }

    private static SceneObject Build()
    {
        var obj = new SceneObject("Item") { Layer = Layers.Default };
        var image = new SceneObject("Image", obj.Transform).AddComponent<SpriteRenderer>();
        image.Transform.LocalScale = new Vector3(ImageScale, ImageScale, 1f);

        var outline = new SceneObject("Outline", obj.Transform).AddComponent<OutlineEffect>();
        var mask = new SceneObject("Mask", outline.Transform).AddComponent<SpriteMask>();
        mask.Transform.LocalScale = new Vector3(ImageScale, ImageScale, 1f);
        mask.Enabled = false;
        var glow = new SceneObject("Glow", outline.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = Content.Load<Sprite>("art/" + PutAwayRoom.Art + "SilhouetteGlow");
        glow.Color = Color.White.WithAlpha(0f);
        glow.Enabled = false;
        outline.spriteMask = mask;
        outline.glow = glow;

        var box = obj.AddComponent<BoxCollider>();
        box.Enabled = false;
        var item = obj.AddComponent<AItemController>();
        item.image = image;
        item.colliderItem = box;
        item.outlineEffect = outline;
        return obj;
    }
}
