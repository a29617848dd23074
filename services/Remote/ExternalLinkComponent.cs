using Engine.Core;

namespace Vorn;

/// <summary>
/// The older external-link view, kept so scene data made against it keeps loading: it joins the overlay-view
/// stack while enabled and passes its visibility on to the scene's two events.
/// </summary>
[Obsolete("Place the link as an OrderedSceneObject with an OpenURL or OpenPolicyURL button.")]
public sealed class ExternalLinkComponent : Component, IOrderedView
{
    public const int StaticOrder = -100;

    public bool is_static;
    public readonly SceneEvent OnExternalLinkHide = new();
    public readonly SceneEvent OnExternalLinkShow = new();

    public bool IsStatic => is_static;

    public void Show(bool visible) => OnVisibilityChanged(visible);

    public void OnVisibilityChanged(bool visible)
    {
        if (visible)
            OnExternalLinkShow.Invoke();
        else
            OnExternalLinkHide.Invoke();
    }

    protected override void OnEnable() => OrderedViewsManager.AddView(this, is_static ? StaticOrder : 0);

    protected override void OnDisable() => OrderedViewsManager.RemoveView(this);
}
