using System.Numerics;
using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>Asks the cooking camera to look somewhere else: x and y are the point, a z above 0 the zoom.</summary>
public static class CameraController
{
    static CameraController() => WorldState.Resetting += () => NeedCamera = null;

    public static event Action<Vector3>? NeedCamera;

    public static void MoveCamera(Vector3 target) => NeedCamera?.Invoke(target);
}
