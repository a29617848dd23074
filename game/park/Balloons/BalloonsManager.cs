/*
 * Makes a fixed pool of balloons in OnCreate and reuses it; a balloon is free while its scene
 * object is inactive. Two once-a-second routines draw on that pool: LaunchFree sends one up from
 * the spawn point, LaunchThrow moves one between two scene points and keeps to a cap on the throws
 * counted as out. PopBalloon lowers that count, and StopBalloons ends both routines and hides the
 * whole pool. A balloon's click event separately rolls for outfit progress.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>
/// The scene's balloons, made once: they float up during some rides, or are thrown across the trampoline a few at a
/// time. A popped balloon may add a coin's worth to the ride's outfit bar.
/// </summary>
public sealed class BalloonsManager : Component
{
    public const int FreeFlightLayer = 8;
    public const int TrampolineLayer = 4;

    public bool IsBalloonsFlying;
    public List<Sprite> _listBalloonSprites = [];
    public BalloonController? _template;
    public int _countBalloonsInScene = 8;
    public Transform? _spawnTransform;
    public float _spawnRangeX = 3f;
    public Transform? _holderBalloons;
    public float _balloonStepY = 10f;
    public float _balloonFlyTime = 5f;
    public List<Transform> _listPointsFrom = [];
    public List<Transform> _listPointsTo = [];
    public int _countLaunchedBalloons = 4;
    public OutfitProgressManager? _outfitProgressManager;
    public float _changeToGetCoin = 20f;

    [NonSerialized]
    public List<BalloonController> _listBalloons = [];

    /// <summary>
    /// Throws not yet given back: LaunchThrow raises it, PopBalloon lowers it, and starting the
    /// throws or stopping zeroes it.
    /// </summary>
    [NonSerialized]
    public int _currentLaunched;

    [NonSerialized]
    private Routine? freeLaunches;

    [NonSerialized]
    private Routine? trampolineLaunches;

    /// <summary>
    /// Subscribed once for the type, however many managers are made, so that the static reference
    /// does not outlive a world reset.
    /// </summary>
    static BalloonsManager() => WorldState.Resetting += () => Instance = null;

    public static BalloonsManager? Instance { get; private set; }

    /// <summary>
    /// Each throw copies this value to its balloon, so a change shows at the next throw and leaves
    /// a throw under way at its old speed.
    /// </summary>
    public float SetBalloonFlyTime
    {
        get => _balloonFlyTime;
        set => _balloonFlyTime = value;
    }

    public void StartLaunchBalloons()
    {
        IsBalloonsFlying = true;
        // Without this a second call would leave two loops running and launch two balloons a
        // second.
        StopRoutine(freeLaunches);
        freeLaunches = StartRoutine(EverySecond(LaunchFree));
    }

    public void StartLaunchBalloonsTrampoline()
    {
        _currentLaunched = 0;
        IsBalloonsFlying = true;
        StopRoutine(trampolineLaunches);
        trampolineLaunches = StartRoutine(EverySecond(LaunchThrow));
    }

    /// <summary>
    /// A count above the pool size is ignored and the old cap stays: with 8 balloons, 8 is taken
    /// and 9 is not. Zero halts the throws.
    /// </summary>
    public void SetCountMaxLaunched(int count)
    {
        if (count <= _countBalloonsInScene)
            _countLaunchedBalloons = count;
    }

    public void StopBalloons()
    {
        IsBalloonsFlying = false;
        _currentLaunched = 0;
        StopRoutine(freeLaunches);
        StopRoutine(trampolineLaunches);
        freeLaunches = trampolineLaunches = null;
        foreach (var balloon in _listBalloons)
        {
            // Hiding makes the balloon free to launch again, and a tween left running would then
            // pull against its next flight.
            Tweening.Kill(balloon.Transform);
            balloon.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Changes the count alone; the balloon becomes free for another launch only once its scene
    /// object is inactive.
    /// </summary>
    public void PopBalloon() => _currentLaunched--;

    /// <summary>A popped balloon gives one coin's worth of outfit progress at the chance set in the scene.</summary>
    public void BalloonClickEvent(Vector3 position)
    {
        // The roll is a whole number from 0 to 99 and a tie passes, so 20 pays on rolls 0 to 20.
        if (_changeToGetCoin >= GameRandom.Range(0, 100))
            _outfitProgressManager?.AddProgress(1, 0.2f);
    }

    protected override void OnCreate()
    {
        // Set before the template check, so a manager without a template can still be reached; its
        // pool is empty and its launches do nothing.
        Instance = this;
        if (_template is null)
            return;
        Action<Vector3> popped = BalloonClickEvent;
        for (var i = 0; i < _countBalloonsInScene; i++)
        {
            var balloon = EngineObject.Instantiate(_template, _holderBalloons);
            balloon.SceneObject.Name = "Balloon" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            balloon.Transform.Position = SpawnPoint();
            balloon.Transform.WorldRotation = Quaternion.Identity;
            balloon.SceneObject.SetActive(false);
            balloon.SetRandomSprite(_listBalloonSprites);
            balloon.FlyTime = _balloonFlyTime;
            balloon.StepY = _balloonStepY;
            balloon.OnClick += popped;
            _listBalloons.Add(balloon);
        }
    }

    protected override void OnDestroy()
    {
        // A newer manager may already hold the reference, which the old one must not clear.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Now and then once a second.</summary>
    private static IEnumerator EverySecond(Action launch)
    {
        var second = new WaitSeconds(1f);
        while (true)
        {
            // Launching before the wait spares the first balloon the one-second delay. The loop
            // has no end of its own and runs until its routine is stopped.
            launch();
            yield return second;
        }
    }

    /// <summary>
    /// With the spawn at x 2 and a range of 3, x falls between -1 and 5; without a spawn transform
    /// the manager's own position serves.
    /// </summary>
    private Vector3 SpawnPoint()
    {
        var spawn = _spawnTransform?.Position ?? Transform.Position;
        return spawn + new Vector3(GameRandom.Range(-_spawnRangeX, _spawnRangeX), 0f, 1f);
    }

    /// <summary>
    /// Takes the first inactive balloon in pool order; null when all are out, and the launch is
    /// then skipped until the next second.
    /// </summary>
    private BalloonController? FreeBalloon()
    {
        foreach (var balloon in _listBalloons)
        {
            if (!balloon.SceneObject.ActiveSelf)
                return balloon;
        }

        return null;
    }

    private void LaunchFree()
    {
        if (FreeBalloon() is not { } balloon)
            return;
        // Layer and trigger are set at each launch because the same balloon may last have flown in
        // the other mode.
        balloon.SceneObject.Layer = FreeFlightLayer;
        if (balloon.GetCollider is { } collider)
            collider.IsTrigger = false;
        balloon.Transform.Position = SpawnPoint();
        balloon.SceneObject.SetActive(true);
        balloon.FlyUp();
    }

    private void LaunchThrow()
    {
        // Two target points are required because the throw below picks index 0 or 1.
        if (_currentLaunched >= _countLaunchedBalloons || _listPointsFrom.Count == 0 || _listPointsTo.Count < 2 || FreeBalloon() is not { } balloon)
            return;
        balloon.SceneObject.Layer = TrampolineLayer;
        if (balloon.GetCollider is { } collider)
            collider.IsTrigger = true;
        balloon.FlyTime = _balloonFlyTime;
        var from = GameRandom.Range(0, _listPointsFrom.Count);
        balloon.Transform.Position = _listPointsFrom[from].Position;
        _listPointsFrom[from].Parent?.Parent?.SceneObject.GetComponent<ScaleForFire>()?.Fire();
        // Start 0 flies to target 1 and any other start to target 0, so with points paired by side
        // the balloon crosses over.
        balloon.Transform.TweenPosition(_listPointsTo[from == 0 ? 1 : 0].Position, balloon.FlyTime).SetEase(Easing.Linear);
        balloon.SceneObject.SetActive(true);
        _currentLaunched++;
    }
}
