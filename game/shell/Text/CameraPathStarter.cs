using Engine.Core;

namespace Morvek.Recipes;

/// <summary>Runs every camera key of the controller beside it once, as the scene starts.</summary>
public sealed class CameraPathStarter : Component
{
    public float time = 2.4f;

    protected override void OnStart() => GetComponent<CameraMoveController>()?.MoveCameraPath(0, time);
}
