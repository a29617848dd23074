using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;

namespace TestScriptsSkeleton;

/// <summary>Cuts the picture of a skin's attachment out of the skeleton's atlas and shows it as a sprite or a UI image.</summary>
public sealed class GetSpriteFromAttachment : Component
{
    public SpriteSourceType _currentType = SpriteSourceType.SpriteRenderer;

    public string att = string.Empty;

    public SkeletonData? dataAsset;

    public string _skinName = string.Empty;

    /// <summary>Kept with the scene's data; nothing reads it.</summary>
    public float _offset = 2f;

    public void GetSprite() => SetSprite(GetSpriteFromSkin(_skinName, att));

    public void p_GetSpriteFromSkin() => SetSprite(GetSpriteFromSkin(_skinName));

    /// <summary>The sprite of the skin's first attachment (of that name, when one is given) that some atlas holds a region for.</summary>
    public Sprite? GetSpriteFromSkin(string skinName, string AttachmentName = "")
    {
        var skin = dataAsset?.FindSkin(skinName);
        if (skin is null)
            return null;
        foreach (var entry in skin.Attachments)
        {
            if (AttachmentName.Length > 0 && entry.Name != AttachmentName)
                continue;
            foreach (var atlas in dataAsset!.Atlases)
            {
                if (atlas.FindRegion(entry.Attachment.RegionName) is { } region && GetSpriteFromRegion(region) is { } sprite)
                    return sprite;
            }
        }

        return null;
    }

    public Sprite? GetSpriteByRegionName(string regionName)
    {
        foreach (var atlas in dataAsset?.Atlases ?? [])
        {
            if (atlas.FindRegion(regionName) is { } region)
                return GetSpriteFromRegion(region);
        }

        return null;
    }

    /// <summary>Centred, 100 pixels a unit, kept per region so asking again makes no new sprite.</summary>
    public Sprite? GetSpriteFromRegion(AtlasRegion region) => region.ToSprite();

    public Texture? GetTexture(AtlasRegion region) => region.Page.GetTexture();

    /// <summary>The region's pixels counted from the page's lower left, width and height swapped for a quarter-turned region.</summary>
    public Rect GetRectSettings(AtlasRegion region) => region.PixelRect;

    public void SetSprite(Sprite? newSprite)
    {
        if (_currentType == SpriteSourceType.Image)
        {
            if (GetComponent<Image>() is { } image)
                image.Sprite = newSprite;
        }
        else if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = newSprite;
        }
    }
}
