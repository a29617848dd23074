namespace Vorn;

/// <summary>A member of the overlay-view stack: the stack tells it when to show or hide itself.</summary>
public interface IOrderedView
{
    void OnVisibilityChanged(bool visible);
}
