/*
 * Slides the two halves of a box apart and launches a ticket from the box's own position once the
 * lid has finished. Creation records where both halves rest; opening measures from those places
 * and returns each half there, hidden, when its tween ends. ResetParams therefore only has to show
 * the halves again before the next opening.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>A gift box that bursts open, its lid up and its bottom down, and lets a ride ticket fly out.</summary>
public sealed class GiftBoxOpen : Component
{
    public Transform? _top;
    public Transform? _bot;
    public float _step = 4f;
    public float _time = 0.5f;

    [NonSerialized]
    public Vector3 _storedTopPosition;

    [NonSerialized]
    public Vector3 _storedBotPosition;

    public void OpenBox()
    {
        if (_top is { } top)
        {
            top.TweenLocalPositionY(_storedTopPosition.Y + _step, _time).SetEase(Easing.Linear).OnComplete(() =>
            {
                top.SceneObject.SetActive(false);
                top.LocalPosition = _storedTopPosition;
                // The launch hangs on the lid's tween alone: a box without a top launches nothing,
                // whatever its bottom does.
                ParkController.Instance?.LaunchTicket(Transform.Position);
            });
        }

        if (_bot is { } bot)
        {
            bot.TweenLocalPositionY(_storedBotPosition.Y - _step, _time).SetEase(Easing.Linear).OnComplete(() =>
            {
                bot.SceneObject.SetActive(false);
                bot.LocalPosition = _storedBotPosition;
            });
        }
    }

    public void ResetParams()
    {
        _top?.SceneObject.SetActive(true);
        _bot?.SceneObject.SetActive(true);
    }

    protected override void OnCreate()
    {
        _storedTopPosition = _top?.LocalPosition ?? Vector3.Zero;
        _storedBotPosition = _bot?.LocalPosition ?? Vector3.Zero;
    }
}
