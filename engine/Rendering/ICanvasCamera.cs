using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What a camera-mode canvas needs from its camera: projecting between screen and world. The rendering
/// layer's camera provides it; until a canvas has one, it behaves as an overlay.
/// </summary>
public interface ICanvasCamera
{
    /// <summary>The world point at screen (x, y) in pixels, <c>z</c> world units in front of the camera.</summary>
    Vector3 ScreenToWorldPoint(Vector3 screenPoint);

    /// <summary>The screen point in pixels of a world point; z is its distance in front of the camera.</summary>
    Vector3 WorldToScreenPoint(Vector3 worldPoint);

    /// <summary>The camera's rotation in the world; a camera canvas faces the camera with it.</summary>
    Quaternion WorldRotation { get; }
}
