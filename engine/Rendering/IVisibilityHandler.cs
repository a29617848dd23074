namespace Engine.Rendering;

/// <summary>
/// A component on a renderer's object that hears when the renderer comes into some camera's view and
/// when it leaves every view (or stops drawing).
/// </summary>
public interface IVisibilityHandler
{
    void OnBecameVisible();

    void OnBecameInvisible();
}
