using System.Numerics;
using Engine.Core;
using Engine.Rendering;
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

    [NonSerialized]
    public int _currentLaunched;

    [NonSerialized]
    private Tween freeLaunches;

    [NonSerialized]
    private Tween trampolineLaunches;

    static BalloonsManager() => WorldState.Resetting += () => Instance = null;

    public static BalloonsManager? Instance { get; private set; }

    public float SetBalloonFlyTime
    {
        get => _balloonFlyTime;
        set => _balloonFlyTime = value;
    }

    public void StartLaunchBalloons()
    {
        IsBalloonsFlying = true;
        LaunchFree();
        freeLaunches = Tweening.DelayedCall(1f, LaunchFree).SetLoops(-1).SetTarget(this);
    }

    public void StartLaunchBalloonsTrampoline()
    {
        _currentLaunched = 0;
        IsBalloonsFlying = true;
        LaunchThrow();
        trampolineLaunches = Tweening.DelayedCall(1f, LaunchThrow).SetLoops(-1).SetTarget(this);
    }

    public void SetCountMaxLaunched(int count)
    {
        if (count <= _countBalloonsInScene)
            _countLaunchedBalloons = count;
    }

    public void StopBalloons()
    {
        IsBalloonsFlying = false;
        _currentLaunched = 0;
        freeLaunches.Kill();
        trampolineLaunches.Kill();
        foreach (var balloon in _listBalloons)
        {
            Tweening.Kill(balloon.Transform);
            balloon.SceneObject.SetActive(false);
        }
    }

    public void PopBalloon() => _currentLaunched--;

    /// <summary>A popped balloon gives one coin's worth of outfit progress at the chance set in the scene.</summary>
    public void BalloonClickEvent(Vector3 position)
    {
        if (_changeToGetCoin >= GameRandom.Range(0, 100))
            _outfitProgressManager?.AddProgress(1, 0.2f);
    }

    protected override void OnCreate()
    {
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
        freeLaunches.Kill();
        trampolineLaunches.Kill();
        if (Instance == this)
            Instance = null;
    }

    private Vector3 SpawnPoint()
    {
        var spawn = _spawnTransform?.Position ?? Transform.Position;
        return spawn + new Vector3(GameRandom.Range(-_spawnRangeX, _spawnRangeX), 0f, 1f);
    }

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
        balloon.SceneObject.Layer = FreeFlightLayer;
        if (balloon.GetCollider is { } collider)
            collider.IsTrigger = false;
        balloon.Transform.Position = SpawnPoint();
        balloon.SceneObject.SetActive(true);
        balloon.FlyUp();
    }

    private void LaunchThrow()
    {
        if (_currentLaunched >= _countLaunchedBalloons || _listPointsFrom.Count == 0 || _listPointsTo.Count < 2 || FreeBalloon() is not { } balloon)
            return;
        balloon.SceneObject.Layer = TrampolineLayer;
        if (balloon.GetCollider is { } collider)
            collider.IsTrigger = true;
        balloon.FlyTime = _balloonFlyTime;
        var from = GameRandom.Range(0, _listPointsFrom.Count);
        balloon.Transform.Position = _listPointsFrom[from].Position;
        balloon.Transform.TweenPosition(_listPointsTo[from == 0 ? 1 : 0].Position, balloon.FlyTime).SetEase(Easing.Linear);
        balloon.SceneObject.SetActive(true);
        _currentLaunched++;
    }
}
