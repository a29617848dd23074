using Engine.Core;
using Engine.Tweens;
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
        if (park?.players.holder is not { } holder || _endPoint is null)
            return;
        AudioController.Release(StreamGroup.VOICE);
        park.StopIdle();
        var players = park.players;
        var goal = _endPoint.Position;
        players.Flip(holder.Position.X < goal.X ? 1f : -1f);
        players.Move();
        var distance = System.Numerics.Vector3.Distance(goal, holder.Position);
        holder.TweenPositionX(goal.X, distance * ParkController.GetMoveKoef()).SetEase(Easing.Linear).OnComplete(() =>
        {
            players.Idle();
            _OnMoveEnd.Invoke();
        });
    }
}
