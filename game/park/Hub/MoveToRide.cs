using Engine.Core;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>Walks the family to a point, bound in the scene; tells the scene when they are there.</summary>
public sealed class MoveToRide : Component
{
    public Transform? _endPoint;
    public SceneEvent _OnMoveEnd = new();

    public void MoveToPointEnd()
    {
        var park = ParkController.Instance;
        if (park?.players.holder is null || _endPoint is null)
            return;
        AudioController.Release(StreamGroup.VOICE);
        park.StopIdle();
        park.players.WalkTo(_endPoint, _OnMoveEnd.Invoke);
    }
}
