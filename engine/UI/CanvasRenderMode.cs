namespace Engine.UI;

/// <summary>How a root canvas meets the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, one canvas unit per screen pixel times the scale factor.</summary>
    ScreenOverlay,

    /// <summary>A plane in front of a camera, sorted with the world's renderers by sorting layer and order.</summary>
    ScreenCamera,
}
