using Engine.Core;
using Engine.UI;

namespace Vorn;

/// <summary>
/// A click that respects the control on the same object: with a button, toggle or other selectable there, the
/// click counts only while that control is interactable; without one, every click counts. Deriving classes that
/// override <see cref="OnCreate"/> call the base first.
/// </summary>
public abstract class PointerClickBase : Component, IPointerClickHandler
{
    [NonSerialized]
    protected Selectable? selectable;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (selectable == null || selectable.IsInteractable())
            Click(eventData);
    }

    /// <summary>The click, once it counts.</summary>
    public abstract void Click(PointerEventData eventData);

    protected override void OnCreate() => selectable = GetComponent<Selectable>();
}
