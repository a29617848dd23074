/*
 * Coordinates toggles that exclude one another. Toggles register while enabled and call back from
 * their own setter: MaySwitchOff can veto going off, and TurnedOn switches off the rest. On start,
 * a group that needs a choice and has none picks one.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on, and exactly one unless switching all off is allowed.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>
    /// Holds the registered toggles in registration order, which decides what ActiveToggle finds
    /// first and which toggle is picked on start.
    /// </summary>
    [NonSerialized]
    private readonly List<Toggle> toggles = new(4);

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn)
                return true;
        }

        return false;
    }

    /// <summary>The first toggle that is on, or none.</summary>
    public Toggle? ActiveToggle()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn)
                return toggle;
        }

        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = AllowSwitchOff;
        // Lifted during the loop, since otherwise MaySwitchOff would refuse the last toggle that
        // is on.
        AllowSwitchOff = true;
        foreach (var toggle in toggles)
        {
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }

        AllowSwitchOff = keep;
    }

    /// <summary>
    /// With A alone on and switching off not allowed, A is refused; once B is on as well, A may go
    /// off.
    /// </summary>
    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || !toggle.IsOn || OthersOn(toggle);

    internal void Register(Toggle toggle)
    {
        // The toggle joins the list before TurnedOn runs, because the silent path finds it there
        // through OthersOn when the others ask to go off.
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
        if (toggle.IsOn)
            TurnedOn(toggle, notify: false);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>A toggle came on: the others go off.</summary>
    internal void TurnedOn(Toggle toggle, bool notify)
    {
        foreach (var other in toggles)
        {
            if (other == toggle || !other.IsOn)
                continue;
            // SwitchOffForGroup skips the veto and raises the other toggle's event; the silent
            // call passes through MaySwitchOff, which agrees because the new toggle is already on.
            if (notify)
                other.SwitchOffForGroup();
            else
                other.SetIsOnWithoutNotify(false);
        }
    }

    private bool OthersOn(Toggle toggle)
    {
        foreach (var other in toggles)
        {
            if (other != toggle && other.IsOn)
                return true;
        }

        return false;
    }

    protected internal override void OnStart() => EnsureOneOn();

    private void EnsureOneOn()
    {
        if (AllowSwitchOff || toggles.Count == 0 || AnyTogglesOn())
            return;
        toggles[0].IsOn = true;
    }
}
