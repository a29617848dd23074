/*
 * Runs one ride ticket as a small state machine. A drag moves _dragTicketHolder, a separate
 * object, while the ticket itself keeps its place with its image hidden. Each drag event casts for
 * a rider under the finger and starts a wait; when the wait ends, or the finger lifts, CheckHit
 * offers the rider to the current ride. Enter makes every state change and its side effects, and
 * TicketDragManager is told when a drag starts and stops.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

namespace Carousel_v2;

/// <summary>
/// A ride ticket of the ticket area that the child drags onto a rider: dropped on one, or held over one for a
/// moment, it is offered to the current ride, which takes the rider or sends the ticket gliding back. Only the
/// first finger moves it.
/// </summary>
public sealed partial class DragnDropTicket : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler, IPointerDownHandler
{
    public const float _zCast = 20f;
    public const int TouchableLayer = 8;

    /// <summary>
    /// Duration of the glide back; the ticket cannot be picked up again until it is over.
    /// </summary>
    public float _secondsToBackInHand = 0.4f;
    public Transform? _dragTicketHolder;
    /// <summary>
    /// How long the finger must stay over the same rider before the ticket is offered without being
    /// dropped.
    /// </summary>
    public float _secondsOverlap = 1.5f;
    public SceneObject? _finger;
    public Image? _image;
    public Button? _btn;

    [NonSerialized]
    public TicketState _currentState;

    /// <summary>
    /// The pointer id this ticket obeys; events from other fingers are ignored. OnEnable sets it to
    /// 0.
    /// </summary>
    [NonSerialized]
    public int _pointerMode;

    /// <summary>
    /// World position of the resting ticket, read in OnEnable; the glide back ends here.
    /// </summary>
    [NonSerialized]
    public Vector3 _startPosition;

    /// <summary>
    /// True while a wait over _savedHit is running, so that further drag events do not restart it.
    /// </summary>
    [NonSerialized]
    public bool _isCharacterHit;

    [NonSerialized]
    public Collider? _hit;

    /// <summary>
    /// The collider CheckHit will offer. Unlike _hit, it is not cleared when a later cast finds
    /// nothing.
    /// </summary>
    [NonSerialized]
    public Collider? _savedHit;

    [NonSerialized]
    private Routine? dwell;

    public TicketState CurrentState => _currentState;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A ticket that is gliding back or already given away cannot be grabbed.
        if (eventData.PointerId != _pointerMode || _currentState != TicketState.InHand)
            return;
        _finger?.SetActive(false);
        Enter(TicketState.Drag);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The pattern matches only a manager that exists and reports no drag; with no manager at
        // all the drag goes on.
        if (eventData.PointerId != _pointerMode || _currentState != TicketState.Drag || TicketDragManager.Instance is { IsDrag: false })
            return;
        var camera = Camera.Main;
        if (camera is null || _dragTicketHolder is null)
            return;
        var world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        // Keeps the dragged picture 10 in front of the camera: a camera at z -10 puts it at z 0.
        _dragTicketHolder.Position = world with { Z = camera.Transform.Position.Z + 10f };
        if (Cast(camera, eventData.Position) is { } hit)
        {
            // Still over the same rider: without this return every small movement would start the
            // wait from zero.
            if (_isCharacterHit && hit == _savedHit)
                return;
            // Slid straight from one rider onto the next: the wait starts again for the one under the finger now.
            CancelOverlap();
            _isCharacterHit = true;
            _savedHit = hit;
            dwell = StartRoutine(DwellThenCheck());
        }
        else
        {
            CancelOverlap();
        }
    }

    /// <summary>
    /// Lifting the finger can raise both this and OnPointerUp. The first call takes the ticket out
    /// of Drag, so the second is ignored by the state check in Release.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => Release(eventData);

    public void OnPointerUp(PointerEventData? eventData)
    {
        if (eventData is not null)
            Release(eventData);
    }

    protected override void OnCreate()
    {
        _image ??= GetComponent<Image>();
        _btn ??= GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        _startPosition = Transform.Position;
        _image ??= GetComponent<Image>();
        _pointerMode = 0;
        Enter(TicketState.InHand);
        if (_finger is not null && !_finger.ActiveSelf)
            _finger.SetActive(true);
    }

    /// <summary>The finger lifted: over a rider the ticket is offered, anywhere else it glides back.</summary>
    private void Release(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerMode || _currentState != TicketState.Drag)
            return;
        TicketDragManager.Instance?.StopDrag();
        // Stops the wait first, so the same rider is not offered a second time after the drop.
        CancelOverlap();
        var camera = Camera.Main;
        if (camera is not null && _dragTicketHolder is not null && _dragTicketHolder.SceneObject.ActiveSelf && Cast(camera, eventData.Position) is { } hit)
        {
            _savedHit = hit;
            CheckHit(true);
            return;
        }

        Enter(TicketState.ReturnToHand);
    }

    /// <summary>The touchable object straight under the finger, looking downwards so a drop over a head counts.</summary>
    private Collider? Cast(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        var origin = new Vector2(ray.Origin.X, ray.Origin.Y);
        // The ray starts at the finger's world position and runs down the screen without a length
        // limit; the mask 1 << 8 lets it see the touchable layer only.
        _hit = PhysicsWorld.RayCast(origin, new Vector2(0f, -_zCast), out var found, float.PositiveInfinity, new LayerMask(1 << TouchableLayer)) ? found.Collider : null;
        return _hit;
    }

    private IEnumerator DwellThenCheck()
    {
        yield return new WaitSeconds(_secondsOverlap);
        // Cleared before the check, because this routine has finished waiting and there is nothing
        // left to stop. With the flag reset too, a ticket still being dragged over the same rider
        // starts a new wait at the next drag event.
        dwell = null;
        _isCharacterHit = false;
        CheckHit(false);
    }

    private void CancelOverlap()
    {
        if (dwell is not null)
            StopRoutine(dwell);
        dwell = null;
        _isCharacterHit = false;
    }

    /// <summary>Offers the rider under the ticket to the current ride; a drop that finds no taker goes back to the hand.</summary>
    private void CheckHit(bool dropped)
    {
        // The ride is looked up on the parent of the touched object, the rider on the object
        // itself; a hit lacking either is no taker.
        var ride = _savedHit?.Transform.Parent?.SceneObject.GetComponent<CarouselBase>();
        var rider = _savedHit?.SceneObject.GetComponent<Character>();
        if (ParkController.gameState == ParkController.GameState.InAttraction && ride is not null && rider is not null
            && ride.Name == ParkController.CurrentAttraction && ride.IsOwnRider(rider) && ParkController.Instance?.CurrentCarousel == ride)
        {
            // ClickCharacter both asks and acts: true means the ride took the rider and the ticket
            // disappears, false sends it back even if the finger is still down.
            Enter(ride.ClickCharacter(rider) ? TicketState.TurnOff : TicketState.ReturnToHand);
            TicketDragManager.Instance?.StopDrag();
            return;
        }

        // After a mere wait nothing happens here and the drag continues; only a real drop has to
        // end it.
        if (dropped)
            Enter(TicketState.ReturnToHand);
    }

    private void Enter(TicketState state)
    {
        _currentState = state;
        switch (state)
        {
            case TicketState.InHand:
                SetInteractable(true);
                _dragTicketHolder?.SceneObject.SetActive(false);
                break;
            case TicketState.Drag:
                TicketDragManager.Instance?.StartDrag();
                SetInteractable(false);
                _dragTicketHolder?.SceneObject.SetActive(true);
                break;
            case TicketState.ReturnToHand:
                if (_dragTicketHolder is null)
                {
                    // Without a holder there is nothing to glide, so the ticket is ready again at
                    // once.
                    Enter(TicketState.InHand);
                    break;
                }

                // InHand is entered only when the glide completes, which also hides the holder and
                // shows the resting ticket again.
                _dragTicketHolder.TweenPosition(_startPosition, _secondsToBackInHand).OnComplete(() => Enter(TicketState.InHand));
                break;
            case TicketState.TurnOff:
                _dragTicketHolder?.SceneObject.SetActive(false);
                // Switches off the whole ticket; enabling it again runs OnEnable, which puts it
                // back in the hand.
                SceneObject.SetActive(false);
                if (_image is not null)
                    _image.Enabled = true;
                break;
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (_btn is not null)
            _btn.Interactable = interactable;
        // The image follows the button, so the resting ticket vanishes while its dragged copy is
        // shown.
        if (_image is not null)
            _image.Enabled = interactable;
    }
}
