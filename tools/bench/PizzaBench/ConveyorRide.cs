using System.Numerics;
using Engine.Core;
using Engine.Time;
using Game.Scripts.Cooking;

namespace PizzaBench;

/// <summary>Asks the kitchen camera every frame for a point riding to and fro along the conveyor, as the bake step does while the pizza rides.</summary>
public sealed class ConveyorRide : Component
{
    public float from = 4f;
    public float to = 20f;
    public float speed = 3f;

    [NonSerialized]
    private float along;

    protected override void OnUpdate()
    {
        along += speed * GameTime.Delta;
        var span = to - from;
        var x = along % (2f * span);
        CameraController.MoveCamera(new Vector3(from + (x < span ? x : 2f * span - x), 0f, 0f));
    }
}
