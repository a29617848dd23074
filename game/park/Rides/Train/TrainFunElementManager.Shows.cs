/*
 * Runs the scenery shows of the train ride as routines picked by name. The manager's Show passes
 * an element's NameFunRoutine to StartShow, which looks it up in a table and starts the routine
 * under the same name, so StopElements can stop it by that name. The ball and tumbleweed shows
 * find their props by child position below a holder, so they depend on the order in which a theme
 * added them. Shooting also writes _countShots, _countMaxShots and _parentTemp, which AddShot and
 * EndShooting then work on.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2.TrainGame;

public sealed partial class TrainFunElementManager
{
    public const string ShootingHold = "TrainShootingGame";
    public const string NeaAnimation = "nea";
    public const string PistolAnimation = "pistol";
    public const string SitAnimation = "idel sidya";
    public const string LaughSound = "bt_2";
    public const string BounceSound = "asteroidHit";
    public const string RollSound = "slide";
    /// <summary>
    /// The number of shots is also the time limit, since Shooting waits that many seconds: the
    /// front game asks for 10 hits within 10 seconds, the back one for 6 within 6.
    /// </summary>
    public const int FrontShots = 10;
    public const int BackShots = 6;
    public const float BounceSeconds = 0.7f;
    public const float LastHopSeconds = 0.3f;
    public const float WebDelay = 1f;
    public const float SpinDegrees = 50f;
    public const float SpinSeconds = 0.1f;
    public const float RollSeconds = 5f;

    [NonSerialized]
    private Dictionary<string, Func<IEnumerator>>? shows;

    /// <summary>Starts the show of that name under its own name, so it can be stopped by name; false when there is none.</summary>
    private bool StartShow(string name)
    {
        // Built once, on first use. The shooting entries are lambdas so that list and index are
        // read when the show starts; a new theme or random index is picked up without rebuilding
        // the table.
        shows ??= new Dictionary<string, Func<IEnumerator>>(StringComparer.Ordinal)
        {
            [NullRoutineName] = NullRoutine,
            ["base_fun_0"] = BaseFun0,
            ["base_fun_1"] = BaseFun1,
            ["Halloween_fun_web"] = HalloweenWeb,
            ["WildWest_TumbleWeed"] = TumbleWeed,
            ["WildWest_Front"] = () => Shooting(_listFun, _currentIndex, FrontShots),
            ["WildWest_Back"] = () => Shooting(_listFunBack, _currentBackIndex, BackShots),
        };
        if (!shows.TryGetValue(name, out var show))
            return false;
        StartRoutine(show(), name);
        return true;
    }

    /// <summary>
    /// Waits once and ends. It gives elements that need no show here a name StartShow knows, so
    /// Show logs no warning for them.
    /// </summary>
    private static IEnumerator NullRoutine()
    {
        yield return null;
    }

    /// <summary>Everyone shakes their head at a silly face, and a giggle plays out.</summary>
    private IEnumerator BaseFun0()
    {
        PlayAnimAllOnce(NeaAnimation);
        yield return AudioController.PlaySound(LaughSound, StreamGroup.FX);
    }

    /// <summary>A ball bounces over the track from one point to the next and jumps back home.</summary>
    private IEnumerator BaseFun1()
    {
        // The element is taken by fixed position: the ball must be second in the front list, and
        // its holder needs six children, the ball first and then its five points.
        if (_listFun.Count < 2 || _listFun[1].Holder is not { } holder || holder.Transform.ChildCount < 6)
            yield break;
        var points = holder.Transform;
        var ball = points.GetChild(0);
        var home = ball.LocalPosition;
        AudioController.PlaySound(BounceSound, StreamGroup.FX);
        yield return Hop(ball, points.GetChild(1), points.GetChild(2));
        AudioController.PlaySound(BounceSound, StreamGroup.FX);
        yield return Hop(ball, points.GetChild(3), points.GetChild(4));
        AudioController.PlaySound(BounceSound, StreamGroup.FX);
        yield return ball.TweenPosition(points.GetChild(5).Position, LastHopSeconds).SetEase(Easing.Linear);
        ball.LocalPosition = home;
    }

    private static Tween Hop(Transform ball, Transform from, Transform to)
    {
        ball.Position = from.Position;
        return ball.TweenPosition(to.Position, BounceSeconds).SetEase(Easing.Linear);
    }

    /// <summary>The spider's web catches on the locomotive's chimney.</summary>
    private IEnumerator HalloweenWeb()
    {
        yield return new WaitSeconds(WebDelay);
        // Index and list are read only after the wait, because the current element may have
        // changed in that second.
        if (_currentIndex < _listFun.Count && _listFun[_currentIndex].Holder?.GetComponentInChildren<WebController>() is { } web)
            web.AttachWebToPipe();
    }

    /// <summary>A tumbleweed rolls past behind the track, spinning all the way.</summary>
    private IEnumerator TumbleWeed()
    {
        AudioController.PlaySound(RollSound, StreamGroup.FX);
        if (_listFunBack.Count < 2 || _listFunBack[1].Holder is not { } holder || holder.Transform.ChildCount < 3)
            yield break;
        var weed = holder.Transform.GetChild(0);
        // The spin below loops without end and outlasts this routine, so one left from an earlier
        // pass is killed before a new one starts.
        Tweening.Kill(weed);
        weed.Position = holder.Transform.GetChild(1).Position;
        // Adding 50 degrees every 0.1 seconds gives 500 a second, so nearly seven turns in the 5
        // seconds of the roll.
        weed.TweenLocalRotation(new Vector3(0f, 0f, SpinDegrees), SpinSeconds, TurnMode.Add).SetEase(Easing.Linear).SetLoops(-1, LoopMode.Incremental);
        yield return weed.TweenPosition(holder.Transform.GetChild(2).Position, RollSeconds).SetEase(Easing.OutSine);
    }

    /// <summary>Targets rise for the riders to shoot; the train coasts until every hit is made or the time is up.</summary>
    private IEnumerator Shooting(List<TrainFunElement> list, int index, int shots)
    {
        if (index >= list.Count || list[index].Holder is not { } holder)
            yield break;
        yield return new WaitSeconds((_controller?.maxSpeed ?? 5f) / 3f);
        _countShots = 0;
        _countMaxShots = shots;
        if (_slider is not null)
        {
            _slider.SetNewValue(0f);
            _slider.SceneObject.SetActive(true);
        }

        ParkController.HoldTaps(ShootingHold);
        _parentTemp = holder;
        ActivateChildrenSceneObjects(holder, true);
        yield return new WaitSeconds(shots);
        // A game that ended early has cleared _parentTemp, so the time limit then does nothing.
        // Otherwise passing the maximum makes the counts equal in AddShot, which calls
        // EndShooting.
        if (_parentTemp == holder)
            AddShot(_countMaxShots);
    }
}
