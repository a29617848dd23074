using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Vorn;

/// <summary>
/// Base of a toggle whose reaction is a method of the subclass: when created it hears its toggle's changes and,
/// with <see cref="center_pivot"/> (kept for older scenes), centres its pivot as <see cref="ButtonClickHandler"/> does.
/// Deriving classes that override <see cref="OnCreate"/> call the base first.
/// </summary>
[RequiresComponent(typeof(RectTransform))]
[RequiresComponent(typeof(Toggle))]
public abstract class ToggleButton : Component
{
    [NonSerialized]
    protected Toggle? toggle;

    [NonSerialized]
    protected RectTransform? rectTransform;

    public bool center_pivot = true;

    public abstract void OnValueChanged(bool val);

    /// <summary>Sets the toggle, which calls <see cref="OnValueChanged"/> when the state changes.</summary>
    public void SetToggle(bool param)
    {
        if (toggle is not null)
            toggle.IsOn = param;
    }

    protected override void OnCreate()
    {
        rectTransform = Transform as RectTransform;
        toggle = GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(OnValueChanged);
        // Its animations play on real time, so the control still animates while the game is paused.
        if (GetComponent<SpriteAnimator>() is { } animator)
            animator.TimeMode = AnimationTimeMode.Unscaled;
        if (center_pivot && rectTransform is not null)
            RectTransformUtils.CenterPivot(rectTransform);
    }
}
