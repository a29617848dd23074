using Engine.Core;
using Engine.Net;
using Engine.Routines;
using Engine.UI;

namespace Vorn.Utility;

/// <summary>
/// Shows its cover object exactly while the device has no network, checking once a second of game time while
/// enabled. With <see cref="forAssetBundlesOnly"/> it stays idle unless content bundles are switched on.
/// </summary>
public class NoInternetPlug : Component, IPointerDownHandler
{
    private const float CheckInterval = 1f;

    public SceneObject? plug;
    public bool forAssetBundlesOnly;

    [NonSerialized]
    private Routine? action;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (action is not null && !Network.IsReachable && EventSystem.Current is { } events)
            events.SetSelectedObject(SceneObject);
    }

    protected override void OnEnable()
    {
        if (forAssetBundlesOnly && !VornSettings.AllowedAssetBundles())
            return;
        Check();
        action = this.InvokeRepeating(Check, CheckInterval);
    }

    protected override void OnDisable()
    {
        DelayedCallHandler.StopDelayedCall(action);
        action = null;
    }

    private void Check() => plug?.SetActive(!Network.IsReachable);
}
