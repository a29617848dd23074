using Engine.Core;

namespace Vorn;

/// <summary>
/// Makes its scene object a member of the overlay-view stack while it is active: the stack switches the object
/// off while a higher view shows and on again after, raising <see cref="OnShown"/> or <see cref="OnHide"/>.
/// </summary>
public class OrderedSceneObject : Component, IOrderedView
{
    public int order;
    public readonly SceneEvent OnShown = new();
    public readonly SceneEvent OnHide = new();

    /// <summary>True while the stack itself switches the object, so that switch neither joins nor leaves.</summary>
    [NonSerialized]
    protected bool ignoreNext;

    public virtual void OnVisibilityChanged(bool visible)
    {
        ignoreNext = true;
        SceneObject.SetActive(visible);
        ignoreNext = false;
        if (visible)
            OnShown.Invoke();
        else
            OnHide.Invoke();
    }

    protected override void OnEnable()
    {
        if (!ignoreNext)
            OrderedViewsManager.AddView(this, order);
    }

    protected override void OnDisable()
    {
        if (!ignoreNext)
            OrderedViewsManager.RemoveView(this);
    }

    protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);
}
