/*
 * Tracks pointer flags for a control and fades its target graphic's tint to match its state. The
 * pointer handlers only set flags; on each update ShowState derives the state afresh, starts a
 * fade when it differs from the one shown, and advances a running fade. Overrides of the handlers,
 * OnEnable, OnDisable or OnUpdate must call the base for this to keep working.
 */
using Engine.Core;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// Base of the controls: interactable unless switched off here or by a canvas group above, and showing its
/// state (normal, highlighted, pressed, selected, disabled) on its target graphic. Fades run in real time,
/// so controls answer while the game is paused.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [NonSerialized]
    internal bool groupsAllowInteraction = true;

    [NonSerialized]
    private bool pointerInside;

    [NonSerialized]
    private bool pointerDown;

    /// <summary>
    /// -1 is outside the states in use: it means nothing is shown yet and makes the next ShowState
    /// apply its colour at once.
    /// </summary>
    [NonSerialized]
    private SelectionState shownState = (SelectionState)(-1);

    [NonSerialized]
    private Color fadeFrom;

    [NonSerialized]
    private Color fadeTo;

    [NonSerialized]
    private float fadeElapsed;

    [NonSerialized]
    private float fadeDuration;

    public bool Interactable { get; set; } = true;

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the transition tints.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>
    /// The first match wins: a control both pressed and hovered is Pressed, and one that is not
    /// interactable is Disabled whatever the flags say.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled :
        pointerDown ? SelectionState.Pressed :
        pointerInside ? SelectionState.Highlighted :
        IsSelected ? SelectionState.Selected : SelectionState.Normal;

    /// <summary>Whether the event system has this control selected.</summary>
    public bool IsSelected => EventSystem.Current?.SelectedObject == SceneObject;

    public bool IsInteractable() => Interactable && groupsAllowInteraction;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    protected internal override void OnEnable()
    {
        shownState = (SelectionState)(-1);
        ShowState(instant: true);
    }

    protected internal override void OnDisable()
    {
        // Without this the control could come back pressed or highlighted when enabled again.
        pointerDown = false;
        pointerInside = false;
        if (TargetGraphic is not null)
            TargetGraphic.tint = Color.White;
    }

    protected internal override void OnUpdate() => ShowState(instant: false);

    private void ShowState(bool instant)
    {
        var state = CurrentState;
        if (state != shownState)
        {
            instant |= shownState < 0;
            shownState = state;
            TargetGraphic ??= GetComponent<Graphic>();
            if (Transition == SelectionTransition.ColorTint && TargetGraphic is not null)
            {
                // Starts from the present tint, so a fade cut short by a new state continues
                // without a jump.
                fadeFrom = TargetGraphic.tint;
                fadeTo = Colors.For(state) * Colors.ColorMultiplier;
                fadeElapsed = 0f;
                fadeDuration = instant ? 0f : Colors.FadeDuration;
            }
        }

        if (Transition != SelectionTransition.ColorTint || TargetGraphic is null || fadeElapsed > fadeDuration)
            return;
        fadeElapsed += instant ? 0f : GameTime.UnscaledDelta;
        var t = fadeDuration <= 0f ? 1f : MathX.Clamp01(fadeElapsed / fadeDuration);
        TargetGraphic.tint = Color.Lerp(fadeFrom, fadeTo, t);
        // An elapsed time beyond the duration marks the fade as done, and later frames leave the
        // tint alone. With a duration of 0.1 and frames of 0.04, t runs 0.4, 0.8, 1.
        if (t >= 1f)
            fadeElapsed = fadeDuration + 1f;
    }
}
