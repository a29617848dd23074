using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Vorn;

/// <summary>
/// Base of a button whose reaction is a method of the subclass: when created it hears its button's clicks and,
/// with <see cref="center_pivot"/>, moves its pivot to the centre without moving the button on screen.
/// Deriving classes that override <see cref="OnCreate"/> call the base first.
/// </summary>
[RequiresComponent(typeof(RectTransform))]
[RequiresComponent(typeof(Button))]
public abstract class ButtonClickHandler : Component
{
    public bool center_pivot = true;

    [NonSerialized]
    protected Button? button;

    [NonSerialized]
    protected RectTransform? rectTransform;

    public abstract void OnButtonClick();

    protected override void OnCreate()
    {
        rectTransform = Transform as RectTransform;
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClick);
        // Its animations play on real time, so the control still animates while the game is paused.
        if (GetComponent<SpriteAnimator>() is { } animator)
            animator.TimeMode = AnimationTimeMode.Unscaled;
        if (center_pivot && rectTransform is not null)
            RectTransformUtils.CenterPivot(rectTransform);
    }
}
