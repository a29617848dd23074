using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Carousel_v2;

/// <summary>
/// The park camera: follows a transform, or stays put, and keeps its view inside the scene's bounds after all
/// other per-frame work, so tweens of the camera are kept inside too. A second camera keeps the same size.
/// </summary>
public sealed class CameraFollowClamp : Component
{
    public Transform? follow;
    public bool clamping = true;
    public bool alignmentOnStart;
    public Vector2 boundMin;
    public Vector2 boundMax;
    public Camera? _guiCamera;

    [NonSerialized]
    public Camera? mainCamera;

    [NonSerialized]
    public Vector2 min;

    [NonSerialized]
    public Vector2 max;

    [NonSerialized]
    public Vector3 position;

    [NonSerialized]
    public float currentOrtographicsSize;

    public Camera? MainCamera => mainCamera;

    public Vector2 GetMin => min;

    public Vector2 GetMax => max;

    public float GetOrthographicSize => mainCamera?.OrthographicSize ?? 0f;

    public void ChangePosition(float x, float y, float orthoSize)
    {
        if (mainCamera is null)
            return;
        mainCamera.OrthographicSize = orthoSize;
        if (_guiCamera is not null)
            _guiCamera.OrthographicSize = orthoSize;
        ComputeBounds();
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
    }

    /// <summary>New bounds for the view, taking effect at once.</summary>
    public void SetBounds(Vector2 lowest, Vector2 highest)
    {
        boundMin = lowest;
        boundMax = highest;
        ComputeBounds();
    }

    protected override void OnCreate() => mainCamera = GetComponent<Camera>();

    protected override void OnStart()
    {
        ComputeBounds();
        if (alignmentOnStart)
            Transform.Position = new Vector3(min.X, min.Y, Transform.Position.Z);
    }

    protected override void OnLateUpdate()
    {
        var target = follow is not null ? new Vector3(follow.Position.X, follow.Position.Y, -10f) : Transform.Position;
        if (clamping && mainCamera is not null)
        {
            if (mainCamera.OrthographicSize != currentOrtographicsSize)
                ComputeBounds();
            target.X = Clamp(target.X, min.X, max.X);
            target.Y = Clamp(target.Y, min.Y, max.Y);
        }

        position = target;
        Transform.Position = target;
    }

    /// <summary>A view wider than the bounds stays on their middle.</summary>
    private static float Clamp(float value, float low, float high) => low > high ? (low + high) / 2f : Math.Clamp(value, low, high);

    private void ComputeBounds()
    {
        if (mainCamera is null)
            return;
        currentOrtographicsSize = mainCamera.OrthographicSize;
        var half = new Vector2(currentOrtographicsSize * mainCamera.Aspect, currentOrtographicsSize);
        min = boundMin + half;
        max = boundMax - half;
    }
}
