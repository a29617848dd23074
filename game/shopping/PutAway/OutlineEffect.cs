using Engine.Core;
using Engine.Rendering;

/// <summary>The glow of a silhouette: a soft light cut to the good's shape by the mask, whose alpha pulses.</summary>
public sealed class OutlineEffect : Component
{
    public SpriteMask? spriteMask;
    public SpriteRenderer? glow;

    /// <summary>The mask takes the good's shape and cuts only the glow, which is drawn just above the silhouette.</summary>
    public void Prepare(Sprite sprite, int sortingOrder)
    {
        if (spriteMask is not null)
        {
            spriteMask.Sprite = sprite;
            spriteMask.IsCustomRange = true;
            spriteMask.BackSortingOrder = sortingOrder;
            spriteMask.FrontSortingOrder = sortingOrder + 1;
            spriteMask.Enabled = true;
        }

        if (glow is not null)
        {
            glow.SortingOrder = sortingOrder + 1;
            glow.MaskInteraction = MaskInteraction.VisibleInsideMask;
            glow.Color = glow.Color.WithAlpha(0f);
            glow.Enabled = true;
        }
    }

    /// <summary>The glow goes out for good.</summary>
    public void Hide()
    {
        if (glow is not null)
        {
            Engine.Tweens.Tweening.Kill(glow);
            glow.Color = glow.Color.WithAlpha(0f);
            glow.Enabled = false;
        }

        if (spriteMask is not null)
            spriteMask.Enabled = false;
    }
}
