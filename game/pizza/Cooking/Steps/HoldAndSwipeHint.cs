using Engine.Core;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The hint of a tool that is held and then moved: the finger presses the tool for as long as the voice now playing
/// has left, following it, then swipes to where it should go; the pair plays once for every whole second of that voice.
/// </summary>
public static class HoldAndSwipeHint
{
    /// <summary>The shortest hold, so the press reads as one when no voice is playing.</summary>
    public const float MinHold = 1f;

    public static void Show(Transform hold, Transform swipeEnd)
    {
        ArgumentNullException.ThrowIfNull(hold);
        ArgumentNullException.ThrowIfNull(swipeEnd);
        var voice = PlayerHelperManager.VoiceController.PlayingSound;
        var left = voice.IsPlaying ? MathF.Max(0f, voice.TimeLeft) : 0f;
        PlayerHelperManager.ShowFinger([new TapNHold(hold, MathF.Max(left, MinHold)), new Swipe(hold, swipeEnd)], Math.Max(1, (int)left));
    }
}
