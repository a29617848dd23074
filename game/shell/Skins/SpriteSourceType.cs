namespace TestScriptsSkeleton;

/// <summary>Where <see cref="GetSpriteFromAttachment"/> shows the sprite it cuts out.</summary>
public enum SpriteSourceType
{
    Image = 0,
    SpriteRenderer = 1,
}
