/*
 * Bobs an object down and back up without end while recolouring it and showing its outline, then
 * returns it to its resting pose. The pose is recorded once at creation, and both starting and
 * stopping restore it. Enabling either starts the bob at once or subscribes to the ticket drag
 * manager's start and end events; disabling stops the bob and undoes the subscription.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Morvek;

/// <summary>A target that lights up and bobs while a park ticket is dragged, or from the moment it is enabled.</summary>
public sealed class Scaler : Component
{
    public const float YSTEP = 0.2f;

    /// <summary>Seconds of each way down or up.</summary>
    public float _time;

    public bool _isOnEnable;

    public SceneObject? _outline;

    public Color _baseColor = Color.White;

    public Color _onDragColor = Color.White;

    /// <summary>
    /// Shared by all instances, so a scene with many targets logs the missing manager once until
    /// the world state resets.
    /// </summary>
    private static bool toldNoDragManager;

    [NonSerialized]
    public Vector3 _startScale;

    [NonSerialized]
    public Vector3 _startPosition;

    [NonSerialized]
    public SpriteRenderer? _sprite;

    [NonSerialized]
    private TicketDragManager? listened;

    [NonSerialized]
    private Action? onStart;

    [NonSerialized]
    private Action? onStop;

    static Scaler() => WorldState.Resetting += () => toldNoDragManager = false;

    public void StartScale()
    {
        ResetParams();
        Paint(_onDragColor);
        if (_outline)
            _outline!.SetActive(true);
        // The goal is absolute, so the reset above decides the other end of the swing: from a
        // resting Y of 3 it runs between 3 and 2.8.
        Transform.TweenPositionY(_startPosition.Y - YSTEP, _time).SetLoops(-1, LoopMode.Yoyo);
    }

    public void StopScale()
    {
        // The endless tween has to go first, or it would move the object away from the restored
        // position again.
        Tweening.Kill(Transform);
        ResetParams();
        if (_outline)
            _outline!.SetActive(false);
    }

    public void ResetParams()
    {
        Transform.LocalScale = _startScale;
        Transform.Position = _startPosition;
        Paint(_baseColor);
    }

    protected override void OnCreate()
    {
        _startScale = Transform.LocalScale;
        _startPosition = Transform.Position;
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        Paint(_baseColor);
        if (_isOnEnable)
        {
            StartScale();
            return;
        }

        // Outside the park there is no ticket to drag: the target stays still.
        listened = TicketDragManager.Instance;
        if (listened is null)
        {
            if (!toldNoDragManager)
                Log.Warning("Scaler | no TicketDragManager in the scene, so the highlight stays still | object = " + Name, this);
            toldNoDragManager = true;
            return;
        }

        listened.DragStart += onStart ??= StartScale;
        listened.DragEnd += onStop ??= StopScale;
    }

    protected override void OnDisable()
    {
        StopScale();
        if (listened is null)
            return;
        listened.DragStart -= onStart;
        listened.DragEnd -= onStop;
        // Forgetting the manager makes the next enable look up the current one.
        listened = null;
    }

    private void Paint(Color color)
    {
        if (_sprite)
            _sprite!.Color = color;
    }
}
