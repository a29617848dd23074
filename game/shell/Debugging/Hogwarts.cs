using Engine.Core;
using Engine.Rendering;
using Vorn;

/// <summary>A test view for the overlay-view stack: joins and leaves it, and logs when the stack shows or hides it.</summary>
public sealed class Hogwarts : Component, IOrderedView
{
    public SpriteRenderer? spriteRenderer;

    public void ShowOrder() => OrderedViewsManager.AddView(this, 0);

    public void HideOrder() => OrderedViewsManager.RemoveView(this);

    public void OnVisibilityChanged(bool visible) => Log.Info("Changed");
}
