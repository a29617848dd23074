using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Scripts.Cooking;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The rolling pin: the child drags it over the dough, the pin turns with the drag's direction, and every stroke of
/// a little over a unit makes the dough grow, wider or taller by the pin's turn, until its two sides add up to the target.
/// </summary>
public sealed class RollerController : SimpleDragNDrop, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public const float RollerMoveSpeed = 1.2f;
    public const float RotateRollerSpeed = 0.5f;
    public const float DoughScaleDuration = 0.22f;
    public const float DoughScaleSizeUp = 0.06f;
    public const float DoughScaleSizeUpBig = 0.12f;
    public const float MinStroke = 1f;
    public const float MaxStroke = 2f;
    public const float BarFillSpeed = 10f;

    /// <summary>The dough being rolled. Scene data.</summary>
    public Transform? doughTransform;

    /// <summary>Size per axis; doubled when the pin is created and from then on the target of both axes together.</summary>
    public float doughTargetSize = 2.4f;

    public Vector3 rollerOutPosition;
    public PlaySoundHelper? soundHelper;
    public SimpleIndicatorPanel? indicatorPanel;
    public ParticleSystem? smokeParticleSystem;

    [NonSerialized]
    private Tween _rollerRotationTween;

    [NonSerialized]
    private Tween _doughScalingTween;

    [NonSerialized]
    private SwipeDirection _lastDirection = SwipeDirection.None;

    [NonSerialized]
    private SpriteRenderer? _doughRenderer;

    [NonSerialized]
    private Vector3 _lastRollerPosition;

    /// <summary>Whether the pin has touched the dough yet: the first touch is where strokes start to be measured.</summary>
    [NonSerialized]
    private bool _strokeSeeded;

    [NonSerialized]
    private Vector3 _startDoughScale;

    [NonSerialized]
    private Action<Gesture>? onGestureDrag;

    [NonSerialized]
    private Action? hideDough;

    [NonSerialized]
    private Action? hideRoller;

    public event Action? OnRollerComplete;

    public Transform? DoughTransform => doughTransform;

    public SwipeDirection LastDirection => _lastDirection;

    protected override void OnCreate()
    {
        base.OnCreate();
        var dough = doughTransform ?? throw new InvalidOperationException("RollerController.OnCreate | doughTransform == null | " + Name);
        _doughRenderer = dough.SceneObject.GetComponent<SpriteRenderer>();
        _startDoughScale = dough.LocalScale;
        doughTargetSize *= 2f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TouchGestures.Drag += onGestureDrag ??= OnGestureDrag;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TouchGestures.Drag -= onGestureDrag;
    }

    /// <summary>The pin can be picked up, and the bar shows empty.</summary>
    public void PrepareNActive()
    {
        SetActive(true);
        var bar = Bar(nameof(PrepareNActive));
        bar.Restore();
        bar.SetIndicatorFillSpeed(BarFillSpeed);
        bar.SetIndicatorMaxValue(doughTargetSize - (_startDoughScale.X + _startDoughScale.Y));
        bar.SetPanelVisible(true);
    }

    public void MoveRollerOut()
    {
        if (!this)
            return;
        QVirtual.DoMove(Transform, rollerOutPosition, RollerMoveSpeed).OnComplete(hideRoller ??= () => SceneObject.SetActive(false));
    }

    public void HideDough()
    {
        if (_doughRenderer is not { } dough)
            return;
        dough.TweenAlpha(0f, 1f).OnComplete(hideDough ??= () => dough.SceneObject.SetActive(false));
    }

    /// <summary>Turns the pin to the swipe's angle, unless a turn is still running.</summary>
    public void TurnTo(SwipeDirection direction)
    {
        if (_rollerRotationTween.IsActive)
            return;
        _lastDirection = direction;
        _rollerRotationTween = Movable.TweenLocalRotation(new Vector3(0f, 0f, AngleOf(direction)), RotateRollerSpeed);
    }

    public static float AngleOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up or SwipeDirection.Down => 0f,
        SwipeDirection.UpLeft or SwipeDirection.DownRight => 45f,
        SwipeDirection.UpRight or SwipeDirection.DownLeft => -45f,
        _ => 90f,
    };

    /// <summary>The width and height steps of a growth after a turn in that direction.</summary>
    public static (float Width, float Height) StepsOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Left or SwipeDirection.Right or SwipeDirection.UpLeft or SwipeDirection.DownRight => (DoughScaleSizeUpBig, DoughScaleSizeUp),
        SwipeDirection.Up or SwipeDirection.Down or SwipeDirection.UpRight or SwipeDirection.DownLeft => (DoughScaleSizeUp, DoughScaleSizeUpBig),
        _ => (DoughScaleSizeUp, DoughScaleSizeUp),
    };

    public override void OnDragEnd()
    {
        base.OnDragEnd();
        smokeParticleSystem?.Stop();
    }

    public void OnTriggerEnter(Collider other)
    {
        Log.Info("OnTriggerEnter2D | ", other);
        Roll();
    }

    public void OnTriggerStay(Collider other) => Roll();

    public void OnTriggerExit(Collider other) => smokeParticleSystem?.Stop();

    private void OnGestureDrag(Gesture gesture)
    {
        if (isActive && IsDragging)
            TurnTo(gesture.Swipe);
    }

    private void Roll()
    {
        if (!isActive)
            return;
        var position = Movable.Position;
        if (!_strokeSeeded)
        {
            _strokeSeeded = true;
            _lastRollerPosition = position;
        }

        soundHelper?.PlaySound(false);
        var dough = doughTransform!;
        var moved = (position - _lastRollerPosition).Length();
        var scale = dough.LocalScale;
        Bar(nameof(Roll)).SetIndicatorProgress(scale.X - _startDoughScale.X + (scale.Y - _startDoughScale.Y));
        if (moved <= MinStroke || moved >= MaxStroke)
            return;

        smokeParticleSystem?.Play();
        _lastRollerPosition = position;
        Grow(dough);
        scale = dough.LocalScale;
        if (scale.X + scale.Y >= doughTargetSize)
            Complete();
    }

    private void Grow(Transform dough)
    {
        if (_doughScalingTween.IsActive)
            return;
        var (width, height) = StepsOf(_lastDirection);
        var old = dough.LocalScale;
        var grown = new Vector3(MathF.Min(doughTargetSize, old.Y + width), MathF.Min(doughTargetSize, old.X + height), old.Z);
        _doughScalingTween = dough.TweenScale(grown, DoughScaleDuration).OnComplete(() => CheckGrown(dough));
    }

    /// <summary>The size is judged once the growth has landed, so the last stroke's growth counts.</summary>
    private void CheckGrown(Transform dough)
    {
        var scale = dough.LocalScale;
        Bar(nameof(CheckGrown)).SetIndicatorProgress(scale.X - _startDoughScale.X + (scale.Y - _startDoughScale.Y));
        if (isActive && scale.X + scale.Y >= doughTargetSize)
            Complete();
    }

    private void Complete()
    {
        smokeParticleSystem?.Stop();
        SetActive(false);
        IsDragging = false;
        OnPositionRestored();
        RestoreRotation();
        Bar(nameof(Complete)).SetPanelVisible(false);
        OnRollerComplete?.Invoke();
    }

    private SimpleIndicatorPanel Bar(string method) =>
        indicatorPanel ?? throw new InvalidOperationException("RollerController." + method + " | indicatorPanel == null | " + Name);
}
