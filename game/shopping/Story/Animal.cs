using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Vorn;

/// <summary>
/// The family's parrot in the living room: it hops off the table to its first perch as the scene opens, and a tap
/// sends it flapping to a perch drawn at random. While it flies, taps are ignored.
/// </summary>
public sealed class Animal : Component, IPointerClickHandler
{
    public const float FlightSpeed = 3f;
    public const float TakeOffDelay = 0.5f;
    public const float HopHeight = 0.5f;
    public const float HopTime = 0.3f;
    public const float PerchLift = 0.52f;

    private const string JumpFromTableFlag = "JumpFromTable";
    private const string JumpFlag = "Jump";
    private const string ToIdleFlag = "ToIdle";

    public List<Transform> points = new();

    [NonSerialized] public bool isFly;
    [NonSerialized] private SpriteAnimator? animator;

    /// <summary>A flight has reached its last leg.</summary>
    public static event Action? On_EndFly;

    static Animal() => WorldState.Resetting += () => On_EndFly = null;

    protected override void OnCreate() => animator = GetComponent<SpriteAnimator>();

    protected override void OnDestroy()
    {
        Transform.KillTweens();
        Tweening.Kill(this);
    }

    public void OnPointerClick(PointerEventData eventData) => FlyToRandomPoint();

    /// <summary>Off the table to the first perch, a second after the scene opens.</summary>
    public void InitFlyToPoint()
    {
        var first = points[0].Position;
        GoTo(first.X, first.Y, 1f);
    }

    /// <summary>
    /// A short flight: flapping that slows as the bird glides to the point. The flight counts as one, so a tap
    /// meanwhile does not start a second move over it.
    /// </summary>
    public void GoTo(float x, float y, float delay)
    {
        isFly = true;
        JumpFromTable();
        Tweening.Value(1.5f, 0.2f, 2f, UpdateSpeed).SetEase(Easing.Linear).SetDelay(delay).SetTarget(this);
        Transform.TweenPosition(new Vector3(x, y, 0f), 1.5f).SetEase(Easing.OutCubic).SetDelay(delay).OnComplete(() =>
        {
            isFly = false;
            UpdateSpeed(1f);
            Idle();
        });
    }

    public void FlyToRandomPoint()
    {
        if (points.Count == 0)
        {
            Log.Error("FlyToRandomPoint can't proceed, points list is empty");
            return;
        }

        FlyToPoint(points[GameRandom.Range(0, points.Count)], 0f);
    }

    /// <summary>Faces the perch, takes off, hops up and flies there at three units a second.</summary>
    public void FlyToPoint(Transform point, float delay)
    {
        if (isFly)
            return;
        var target = point.Position;
        Transform.LocalScale = Transform.Position.X > target.X ? new Vector3(-1f, 1f, 0f) : new Vector3(1f, 1f, 0f);
        isFly = true;
        JumpFromTable();
        var flightTime = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(target.X, target.Y)) / FlightSpeed;
        this.Invoke(() =>
        {
            UpdateSpeed(1.5f);
            JumpFromTable();
            Tweening.Value(0.4f, 1.5f, 2f, UpdateSpeed).SetEase(Easing.OutCubic).SetTarget(this);
            Transform.TweenPositionY(Transform.Position.Y + HopHeight, HopTime).SetEase(Easing.InCirc).OnComplete(() =>
            {
                JumpFromTable();
                Transform.TweenPosition(target + new Vector3(0f, PerchLift, 0f), flightTime).SetEase(Easing.InOutCubic).SetDelay(delay)
                    .OnComplete(() => Land(delay));
                On_EndFly?.Invoke();
            });
        }, TakeOffDelay);
    }

    /// <summary>Up and away past the right edge of the screen; the bird does not come back.</summary>
    public void Fly()
    {
        if (isFly)
            return;
        isFly = true;
        JumpFromTable();
        this.Invoke(() =>
        {
            JumpFromTable();
            Tweening.Value(0.4f, 1.5f, 2f, UpdateSpeed).SetEase(Easing.Linear).SetTarget(this);
            Transform.TweenPositionY(Transform.Position.Y + 1.2f, 1f).SetEase(Easing.InBounce).OnComplete(() =>
                Transform.TweenPositionX(Transform.Position.X + GetScreen.right, 1f).SetEase(Easing.InCubic).OnComplete(() => On_EndFly?.Invoke()));
        }, TakeOffDelay);
    }

    /// <summary>The take-off pose, without the wings of a hop.</summary>
    public void Init() => JumpFromTable();

    public void JumpFromTable()
    {
        SetFlag(JumpFromTableFlag, true);
        SetFlag(JumpFlag, false);
    }

    public void Jump()
    {
        SetFlag(JumpFromTableFlag, false);
        SetFlag(JumpFlag, true);
    }

    public void Idle()
    {
        SetFlag(JumpFromTableFlag, false);
        SetFlag(ToIdleFlag, true);
    }

    public void UpdateSpeed(float speed)
    {
        if (animator is not null)
            animator.Speed = speed;
    }

    private void Land(float delay)
    {
        Tweening.Value(1.5f, 0.5f, 0.2f, UpdateSpeed).SetEase(Easing.Linear).SetDelay(delay).SetTarget(this).OnComplete(() =>
        {
            Idle();
            UpdateSpeed(1f);
        });
        isFly = false;
        UpdateSpeed(1f);
    }

    private void SetFlag(string name, bool value) => animator?.SetBool(name, value);
}
