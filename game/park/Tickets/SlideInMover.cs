using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Morvek;

/// <summary>The mover of a panel that waits off screen, springs in to its place and ducks back out.</summary>
public static class SlideInMover
{
    public const float HideSeconds = 0.4f;

    public static RectMover Add(RectTransform panel, Vector2 shown, Vector2 hidden, float showSeconds)
    {
        var mover = panel.SceneObject.AddComponent<RectMover>();
        mover._rect = panel;
        mover._posHide = new Vector3(hidden, 0f);
        mover._listTargets = [new Vector3(shown, 0f)];
        mover._timeShow = showSeconds;
        mover._timeHide = HideSeconds;
        mover._easeShow = Easing.OutBack;
        mover._easeHide = Easing.InBack;
        return mover;
    }
}
