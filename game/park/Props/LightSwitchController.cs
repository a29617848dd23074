using Engine.Core;
using Engine.Physics;

namespace Carousel_v2;

/// <summary>
/// A traffic light on the coaster's track: red holds the cars when the front car's base reaches it, a tap turns it
/// green and lets them go. It reacts to one arrival and one tap.
/// </summary>
public sealed class LightSwitchController : Component, ITriggerEnterHandler, IMouseDownHandler
{
    public const string CarBaseName = "base";

    public SceneObject? _goLightRed;
    public SceneObject? _goLightGreen;
    public SceneObject? _finger;

    [NonSerialized]
    public BoxCollider? _trigger;

    [NonSerialized]
    private bool holding;

    private bool IsRed => _goLightRed is not null && _goLightRed.ActiveSelf;

    public void OnTriggerEnter(Collider other)
    {
        if (holding || !IsRed || !other.SceneObject.Name.Contains(CarBaseName, StringComparison.OrdinalIgnoreCase))
            return;
        holding = true;
        RollerCoaster.Instance?.BlockMoving(true);
        _finger?.SetActive(true);
    }

    public void OnMouseDown()
    {
        if (!IsRed)
            return;
        _goLightRed!.SetActive(false);
        _goLightGreen?.SetActive(true);
        if (holding)
            RollerCoaster.Instance?.BlockMoving(false);
        holding = false;
        if (_trigger is not null)
            _trigger.Enabled = false;
        _finger?.SetActive(false);
    }

    protected override void OnCreate() => _trigger = GetComponent<BoxCollider>();
}
