using Engine.Tweens;

namespace Game.Scripts.Helpers;

/// <summary>
/// A sprite painter with the sound of painting, which on completion hands the picture over to the source itself:
/// the source fades in while the painted strokes fade out.
/// </summary>
public class CustomDrawController : DrawController
{
    public const float SourceFadeDuration = 0.8f;
    public const float LayerFadeDuration = 1.2f;

    public PlaySoundHelper? soundHelper;

    protected override void OnDraw(float drawPercent)
    {
        base.OnDraw(drawPercent);
        soundHelper?.PlaySound(0);
    }

    protected override void OnDrawComplete()
    {
        base.OnDrawComplete();
        SourceSpriteRenderer?.TweenAlpha(1f, SourceFadeDuration);
        DrawSpriteData?.DrawSpriteRenderer.TweenAlpha(0f, LayerFadeDuration);
    }
}
