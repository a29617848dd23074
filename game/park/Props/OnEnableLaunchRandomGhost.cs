/*
 * Sends one randomly chosen ghost to a target point each time the component is enabled, then hides
 * it and puts it back. OnEnable starts the flight, its end calls Boo, and Boo schedules Vanish;
 * with the default times the ghost is gone after 1.5 + 1 = 2.5 seconds. Disabling calls Vanish
 * directly, so a flight can be cut short at any point.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweens;
using Vorn;

namespace Carousel_v2.TrainGame;

/// <summary>A friendly ghost swoops at the train, says boo, the passengers start, and it vanishes.</summary>
public sealed class OnEnableLaunchRandomGhost : Component
{
    public const string HoldParameter = "hold";
    public const string IntakeTrigger = "intake";
    public const float VanishAfter = 1f;

    public List<SceneObject> _listGO = [];
    public Transform? _pointToFly;
    public float _flyTime = 1.5f;

    [NonSerialized]
    private SceneObject? ghost;

    [NonSerialized]
    private Vector3 ghostHome;

    [NonSerialized]
    private SpriteAnimator? ghostAnimator;

    protected override void OnEnable()
    {
        if (_listGO.Count == 0 || _pointToFly is null)
            return;
        ghost = _listGO[GameRandom.Range(0, _listGO.Count)];
        // Must be read before the flight moves the ghost, since Vanish returns it here.
        ghostHome = ghost.Transform.Position;
        ghost.SetActive(true);
        ghostAnimator = ghost.Transform.ChildCount > 0 ? ghost.Transform.GetChild(0).SceneObject.GetComponent<SpriteAnimator>() : null;
        ghostAnimator?.SetBool(HoldParameter, true);
        // Played as the flight starts, not when Boo runs.
        TrainFunElementManager.Instance?.PlayAnimAllOnce(TrainFunElementManager.NeaAnimation);
        ghost.Transform.TweenPosition(_pointToFly.Position, _flyTime).SetEase(Easing.InOutSine).OnComplete(Boo);
    }

    /// <summary>Scenery hidden mid-flight takes its ghost home, so the next one starts where ghosts wait.</summary>
    protected override void OnDisable() => Vanish();

    private void Boo()
    {
        ghostAnimator?.SetTrigger(IntakeTrigger);
        DelayedCallHandler.DelayedCall(Vanish, VanishAfter);
    }

    private void Vanish()
    {
        // Null before a launch and after a vanish, so disabling then does nothing.
        if (ghost is null)
            return;
        // Killed before the position is reset, or a running flight would carry the ghost away from
        // home again.
        Tweening.Kill(ghost.Transform);
        ghost.SetActive(false);
        ghost.Transform.Position = ghostHome;
        ghostAnimator?.SetBool(HoldParameter, false);
        ghost = null;
    }
}
