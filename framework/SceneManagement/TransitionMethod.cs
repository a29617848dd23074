namespace Vorn.SceneManagement;

/// <summary>How a scene switch picks its fade duration.</summary>
public enum TransitionMethod
{
    Default = 0,
    Tween = 1,
    None = 2,
}
