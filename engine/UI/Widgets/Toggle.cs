using Engine.Core;

namespace Engine.UI;

/// <summary>
/// An on/off control. A click flips it; in a group, turning one on turns the others off, and the one that is on
/// stays on unless the group allows none. Its graphic (a check mark) shows while it is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;

    public SceneEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
                group.Register(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !isOn;
    }

    internal void SwitchOffForGroup()
    {
        isOn = false;
        ShowGraphic();
        OnValueChanged.Invoke(false);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        if (!value && group is not null && !group.MaySwitchOff(this))
            return;
        isOn = value;
        if (value)
            group?.TurnedOn(this, notify);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
            graphic.visibility = isOn ? 1f : 0f;
    }
}
