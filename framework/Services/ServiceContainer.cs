using Engine.Core;
using Engine.UI;

namespace Vorn;

/// <summary>
/// The one persistent object "ServiceContainer" that carries the cross-scene services, with its overlay canvas
/// "ServiceCanvas" for the service UI above every scene. Both are made on first use and survive every scene change.
/// </summary>
public static class ServiceContainer
{
    public const string ContainerName = "ServiceContainer";
    public const string CanvasName = "ServiceCanvas";

    /// <summary>Above every scene's canvas.</summary>
    public const int CanvasSortingOrder = 32766;

    private static SceneObject? container;
    private static RectTransform? canvas_container;

    static ServiceContainer() => WorldState.Resetting += () =>
    {
        container = null;
        canvas_container = null;
    };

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

    /// <summary>The root of the service canvas, made when missing.</summary>
    public static RectTransform canvas
    {
        get
        {
            CheckCanvas();
            return canvas_container!;
        }
    }

    /// <summary>Makes the service canvas under the container when it is missing or was destroyed.</summary>
    public static void CheckCanvas()
    {
        CheckContainer();
        if (canvas_container != null)
            return;
        canvas_container = CanvasConstructor.CreateCanvas(CanvasName, CanvasRenderMode.ScreenOverlay, CanvasSortingOrder);
        canvas_container.SetParent(container!.Transform, false);
    }

    public static T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    public static T AddComponentUI<T>() where T : Component, new() => canvas.SceneObject.AddComponent<T>();

    /// <summary>A copy of the template on the service canvas, at the template's anchored position; first among the canvas's children (drawn below the others) when asked.</summary>
    public static SceneObject InstantiateUI(SceneObject template, bool add_beginning)
    {
        var copy = EngineObject.Instantiate(template, canvas);
        if (copy.Transform is RectTransform rect && template.Transform is RectTransform source)
            rect.AnchoredPosition = source.AnchoredPosition;
        if (add_beginning)
            copy.Transform.SetAsFirstSibling();
        return copy;
    }

    /// <summary>A copy of the template as a child of the container, placed locally.</summary>
    public static SceneObject Instantiate(SceneObject template) => EngineObject.Instantiate(template, gameObject.Transform);
}
