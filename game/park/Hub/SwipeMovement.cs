/*
 * Turns swipes into steps of the family through ParkController.Instance. While a swipe goes on,
 * Swiped hides the play buttons and moves the family; SwipeEnded stops it and shows the buttons
 * again. Both act only when Walking holds, and its isOff flag is driven by window changes, by
 * SetOn and SetOff, and by disabling the component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using SwipeDetection;
using Vorn;

namespace Carousel_v2;

/// <summary>A swipe across the street walks the family the other way, as if the child pulled the park along.</summary>
public sealed class SwipeMovement : Component
{
    public SwipeDetector? swipeDetector;
    public SceneObject? _playButtons;
    public float _distanceSwipeModificator = 15f;
    public bool isOff;

    [NonSerialized]
    public float _widthScreen;

    [NonSerialized]
    private Action<WindowManager.WindowName>? windowChanged;

    [NonSerialized]
    private Action<SwipeData>? swiped;

    [NonSerialized]
    private Action? swipeEnded;

    public void SetOff() => isOff = true;

    public void SetOn() => isOff = false;

    protected override void OnCreate() => _widthScreen = AppInfo.ScreenWidth;

    protected override void OnEnable()
    {
        // A window change overwrites whatever SetOn or SetOff chose: ChooseRide allows walking,
        // other windows forbid it.
        windowChanged ??= state => isOff = state != WindowManager.WindowName.ChooseRide;
        swiped ??= Swiped;
        swipeEnded ??= SwipeEnded;
        // Subscribed before the detector is checked, so isOff follows the windows even without a
        // detector.
        WindowManager.OnStateChanged += windowChanged;
        if (swipeDetector is null)
            return;
        swipeDetector.OnSwipe += swiped;
        swipeDetector.OnSwipeEnd += swipeEnded;
    }

    protected override void OnDisable()
    {
        // Enabling again does not clear this; walking waits for the ChooseRide window or a call to
        // SetOn.
        isOff = true;
        WindowManager.OnStateChanged -= windowChanged;
        if (swipeDetector is null)
            return;
        swipeDetector.OnSwipe -= swiped;
        swipeDetector.OnSwipeEnd -= swipeEnded;
    }

    /// <summary>
    /// Includes the null check on the play buttons, which is why both handlers may use them with
    /// the null-forgiving operator.
    /// </summary>
    private bool Walking => _playButtons is not null && ParkController.gameState == ParkController.GameState.Global && !PauseManager.IsPaused() && !isOff;

    private void Swiped(SwipeData swipe)
    {
        if (!Walking || ParkController.Instance is not { } park)
            return;
        _playButtons!.SetActive(false);
        // The swipe's share of the screen width times the modifier: 320 pixels on a 1280 wide
        // screen give 0.25 * 15 = 3.75. The lower bound of 1 avoids dividing by a zero width.
        var amount = Vector2.Distance(swipe.StartPosition, swipe.EndPosition) / Math.Max(1f, _widthScreen) * _distanceSwipeModificator;
        // Directions other than left and right move nobody.
        if (swipe.Direction == SwipeDirection.Right)
            park.MoveLeft(amount);
        else if (swipe.Direction == SwipeDirection.Left)
            park.MoveRight(amount);
    }

    private void SwipeEnded()
    {
        if (!Walking || ParkController.Instance is not { } park)
            return;
        park.StopPlayersMove();
        _playButtons!.SetActive(true);
    }
}
