using Engine.Core;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The hint of a tool that is held and then moved: the finger presses the tool for as long as the voice now playing
/// has left, following it, then swipes to where it should go; the pair plays once for every whole second of that voice.
/// </summary>
public static class HoldAndSwipeHint
{
    public static void Show(Transform hold, Transform swipeEnd)
    {
        ArgumentNullException.ThrowIfNull(hold);
        ArgumentNullException.ThrowIfNull(swipeEnd);
        var left = MathF.Max(0f, PlayerHelperManager.VoiceController.PlayingSound.TimeLeft);
        PlayerHelperManager.ShowFinger([new TapNHold(hold, left), new Swipe(hold, swipeEnd)], Math.Max(1, (int)left));
    }
}
