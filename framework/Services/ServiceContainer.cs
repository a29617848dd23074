using Engine.Core;

namespace Vorn;

/// <summary>
/// The one persistent object "ServiceContainer" that carries the cross-scene services. It is made on first use
/// and survives every scene change.
/// </summary>
public static class ServiceContainer
{
    public const string ContainerName = "ServiceContainer";

    private static SceneObject? container;

    static ServiceContainer() => Runtime.Resetting += () => container = null;

    public static SceneObject gameObject
    {
        get
        {
            CheckContainer();
            return container!;
        }
    }

    /// <summary>Makes the container when it is missing or was destroyed.</summary>
    public static void CheckContainer()
    {
        if (container != null)
            return;
        container = new SceneObject(ContainerName);
        EngineObject.KeepAcrossScenes(container);
    }

    public static T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>A copy of the template as a child of the container, placed locally.</summary>
    public static SceneObject Instantiate(SceneObject template) => EngineObject.Instantiate(template, gameObject.Transform);
}
