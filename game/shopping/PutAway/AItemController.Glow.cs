/*
 * Draws the eye to an unfilled silhouette: startPlay leads to OnStartPlay, which starts the glow
 * routine under a name, and Colored stops it by that name.
 */
using System.Collections;
using Engine.Routines;
using Engine.Tweens;

public partial class AItemController
{
    public const string GlowRoutine = "GlowItem";
    public const float GlowDelay = 7f;
    public const float GlowEvery = 5f;

    [NonSerialized]
    private Action? fadeGlowOut;

    private void OnStartPlay()
    {
        if (isTarget && !IsSet)
            StartRoutine(GlowItem(), GlowRoutine);
    }

    /// <summary>From a while into play, the silhouette lights up twice every few seconds until it is filled.</summary>
    private IEnumerator GlowItem()
    {
        yield return new WaitSeconds(GlowDelay);
        while (outlineEffect?.glow is { } glow)
        {
            // Four yoyo legs of 0.5 s give two flashes in 2 s, leaving about 3 s of the 5 s wait
            // dark.
            glow.TweenAlpha(1f, 0.5f).SetLoops(4, LoopMode.Yoyo).OnComplete(fadeGlowOut ??= FadeGlowOut);
            yield return new WaitSeconds(GlowEvery);
        }
    }

    private void FadeGlowOut()
    {
        if (outlineEffect?.glow is { } glow && !IsSet)
            glow.TweenAlpha(0f, 0.25f);
    }
}
