using Engine.Core;
using Engine.Platform;

namespace Vorn;

/// <summary>
/// Tells listeners when the screen turns between landscape and portrait. On a device that can only face one way
/// there is nothing to tell, so subscribing does nothing there. The agent runs only while somebody listens.
/// </summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private static SafeEvent<Action>? changed;

    [NonSerialized]
    private bool landscape;

    static OrientationMonitor() => WorldState.Resetting += () => changed = null;

    public static event Action OnOrientationChanged
    {
        add
        {
            if (!DeviceScreen.CanRotateToLandscape || !DeviceScreen.CanRotateToPortrait)
                return;
            CheckAgent();
            Instance!.Enabled = true;
            changed += value;
        }

        remove
        {
            if (changed is null)
                return;
            changed -= value;
            if (changed.Count == 0 && Instance != null)
                Instance.Enabled = false;
        }
    }

    /// <summary>The orientation seen at creation, or at the last change seen while somebody listened.</summary>
    public static bool IsLandscape()
    {
        CheckAgent();
        return Instance!.landscape;
    }

    public static bool CheckLandscapeOrientation() => DeviceScreen.IsLandscape;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(Instance, this))
            return;
        landscape = CheckLandscapeOrientation();
    }

    protected override void OnUpdate()
    {
        if (!changed)
            return;
        var now = CheckLandscapeOrientation();
        if (now == landscape)
            return;
        landscape = now;
        changed!.Invoke();
    }
}
