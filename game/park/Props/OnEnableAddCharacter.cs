/*
 * Seats one passenger on a vehicle of the train while this component is enabled. OnEnable looks
 * for the first empty customerPlace; index 0 boards at once, while any other index waits in a
 * routine until that vehicle is on the middle layer. OnDisable mirrors this, waiting for the back
 * layer. The index and seat found carry over between these steps, and checking holds the waiting
 * routine, which is stopped before another starts.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Ostrel;
using Vorn;

namespace Carousel_v2.TrainGame;

/// <summary>
/// An extra passenger who hops on the first free vehicle while the scenery shows: at once on the locomotive,
/// on a wagon only once that wagon is on the front run; it gets off again when its vehicle goes round the back.
/// </summary>
public sealed class OnEnableAddCharacter : Component
{
    public const float CheckEvery = 0.5f;
    public static readonly Vector3 LocomotiveSeat = new(-0.05f, -0.23f, 0f);
    public static readonly Vector3 WagonSeat = new(-0.2f, -0.37f, 0f);

    public SkeletonAnimator? _skeletonAnimation;
    public string _animationName = "passenger_ride";
    public TrainController? _controller;

    [NonSerialized]
    public int _indexFreeSpot;

    [NonSerialized]
    public Transform? _freeSpot;

    [NonSerialized]
    private Routine? checking;

    private Train[] Trains => _controller?.trains ?? [];

    protected override void OnEnable()
    {
        StopChecking();
        _freeSpot = null;
        var trains = Trains;
        for (var i = 0; i < trains.Length; i++)
        {
            if (trains[i].customerPlace is { ChildCount: 0 } seat)
            {
                _freeSpot = seat;
                _indexFreeSpot = i;
                break;
            }
        }

        if (_indexFreeSpot == 0)
        {
            // With no empty seat and the index at 0, the locomotive's own place is used even if
            // occupied; if that is null too, Board shows the passenger without moving it.
            if (_freeSpot is null && trains.Length > 0)
                _freeSpot = trains[0].customerPlace;
            Board(LocomotiveSeat);
            return;
        }

        checking = CoroutineHandler.StartOnScene(BoardOnTheFront());
    }

    protected override void OnDisable()
    {
        StopChecking();
        if (_indexFreeSpot == 0)
        {
            GetOff();
            return;
        }

        // Runs on the scene, not on this component, which is being disabled here and could not
        // keep a routine going until the wagon is round the back.
        checking = CoroutineHandler.StartOnScene(GetOffAtTheBack());
    }

    private IEnumerator BoardOnTheFront()
    {
        // Checked at once and then every half second, so boarding can lag the layer change by
        // about that long.
        while (!IsOnLayer(SortingLayer.MIDDLE))
            yield return new WaitSeconds(CheckEvery);
        if (_skeletonAnimation?.SceneObject.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = _indexFreeSpot == 1 ? 5 : -1;
        Board(WagonSeat);
        checking = null;
    }

    private IEnumerator GetOffAtTheBack()
    {
        while (!IsOnLayer(SortingLayer.BACK))
            yield return new WaitSeconds(CheckEvery);
        GetOff();
        checking = null;
    }

    private bool IsOnLayer(SortingLayer layer)
    {
        var trains = Trains;
        // An index past the end of the trains counts as being on the layer; otherwise both waiting
        // loops would never end.
        return _indexFreeSpot >= trains.Length || trains[_indexFreeSpot].GetSortingLayer() == layer;
    }

    private void Board(Vector3 at)
    {
        if (_skeletonAnimation is not { } passenger)
            return;
        if (_freeSpot is not null)
        {
            passenger.Transform.SetParent(_freeSpot, false);
            passenger.Transform.LocalPosition = at;
        }

        passenger.SceneObject.SetActive(true);
        if (passenger.IsValid && passenger.Skeleton.Data.FindAnimation(_animationName) is not null)
            passenger.State.SetAnimation(0, _animationName, true);
    }

    private void GetOff()
    {
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.SceneObject.SetActive(false);
            // Leaving the seat also lowers its ChildCount, which OnEnable reads to find an empty
            // one.
            _skeletonAnimation.Transform.SetParent(Transform, false);
        }
    }

    private void StopChecking()
    {
        CoroutineHandler.Stop(checking);
        checking = null;
    }
}
