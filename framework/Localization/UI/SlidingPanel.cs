using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Vorn.Localization;

/// <summary>
/// A panel that slides out to show the language toggles in a scroll view, turning an arrow to show its state.
/// Opening it scrolls the list to the current language's toggle. A second call while it moves reverses the
/// slide from where it stands.
/// </summary>
public class SlidingPanel : Component
{
    public bool default_hidden = true;

    /// <summary>Optional arrow turned to 180 degrees while the panel is out.</summary>
    public RectTransform? Rotator;

    /// <summary>The scroll view with the toggles; without one, the first among the panel's children.</summary>
    public ScrollView? scroller;

    /// <summary>Set y = 1 to slide up or y = -1 to slide down: x and y scale the panel's width and height to give the shown position.</summary>
    public Vector2 slide_direction;

    public float sliderDeuration = 0.5f;

    [NonSerialized]
    public bool sliderShown;

    [NonSerialized]
    public bool isMoving;

    [NonSerialized]
    public RectTransform? Slider;

    [NonSerialized]
    public LangToggle[] children = [];

    /// <summary>Takes the toggles that stayed shown and puts the panel in its starting place.</summary>
    public virtual void Init()
    {
        if (scroller != null && scroller.Content != null)
            children = [.. scroller.Content.SceneObject.GetComponentsInChildren<LangToggle>()];
        else
            VornDebug.Localization.Warning("SlidingPanel have no ScrollRect in childrens");
        if (Rotator != null)
            Rotator.LocalRotation = Quaternion.Identity;
        isMoving = false;
        sliderShown = !default_hidden;
        if (default_hidden && Slider != null)
            Slider.LocalPosition = new Vector3(GetSlidingTarget(false, Slider), 0f);
    }

    /// <summary>Opens a closed panel and closes an open one.</summary>
    public void ShowMenu()
    {
        if (isMoving)
            StopAllRoutines();
        sliderShown = !sliderShown;
        if (sliderShown && scroller != null && children.Length > 0)
            ScrollToCurrentNextFrame();
        isMoving = true;
        if (Rotator != null)
        {
            var arrow = Rotator;
            StartRoutine(new DoSmoothInstruction(arrow.LocalEulerAngles.Z, sliderShown ? 180f : 0f, sliderDeuration, z => arrow.LocalEulerAngles = arrow.LocalEulerAngles with { Z = z })
                .OnComplete(OnStopMove));
        }

        if (Slider != null)
        {
            var panel = Slider;
            StartRoutine(new DoSmoothInstruction(panel.LocalPosition, new Vector3(GetSlidingTarget(sliderShown, panel), 0f), sliderDeuration, p => panel.LocalPosition = p)
                .OnComplete(OnStopMove));
        }
    }

    /// <summary>Hidden: the origin; shown: the panel's size scaled by the slide direction.</summary>
    public Vector2 GetSlidingTarget(bool show, RectTransform rect) =>
        show ? new Vector2(rect.Rect.Width * slide_direction.X, rect.Rect.Height * slide_direction.Y) : Vector2.Zero;

    /// <summary>The toggle's place in the list, 0 at the first and 1 at the last.</summary>
    public float GetScrollPos(int active_item) => children.Length < 2 ? 1f : active_item / (float)(children.Length - 1);

    /// <summary>A vertical list counts from the top, a horizontal one from the left.</summary>
    public void ScrollToActive(float pos)
    {
        if (scroller == null)
            return;
        if (scroller.Vertical)
            scroller.VerticalNormalizedPosition = 1f - pos;
        if (scroller.Horizontal)
            scroller.HorizontalNormalizedPosition = pos;
    }

    public void OnStopMove() => isMoving = false;

    protected override void OnCreate()
    {
        Slider = Transform as RectTransform;
        if (scroller == null)
            scroller = GetComponentInChildren<ScrollView>(includeInactive: true);
    }

    protected override void OnStart() => Init();

    /// <summary>The list lays out during this frame, so the scroll waits for the next one.</summary>
    private void ScrollToCurrentNextFrame()
    {
        var current = Languages.GetLanguage();
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i] == null || children[i].lang != current)
                continue;
            var position = GetScrollPos(i);
            NextFrameCall.Add(() => ScrollToActive(position));
            return;
        }
    }
}
