/*
 * Lets a drag pull a web's grab point until the web tears. DragOn subscribes three handlers to the
 * global touch gestures and DragOff removes them. The start of a drag stores where the grab point
 * was; each move shifts that point or, past the brake distance, takes one off TapToDie; the end
 * springs an unbroken pull back or, at zero, refills the count. The handlers share the stretched
 * flag, which limits a drag to one count.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2.TrainGame;

/// <summary>Pulls the webs off the riders' faces: a drag on a face web stretches it until it tears.</summary>
public sealed class DragSlimeManager : Component
{
    public const string PullSound = "slime1";
    public const string OffSound = "slime2";
    public const float SpringSeconds = 0.5f;

    public float _webBrakeDistance = 3f;
    public WebController? _webController;

    [NonSerialized]
    public bool stretched;

    [NonSerialized]
    public Slime? _slime;

    [NonSerialized]
    private Action<Gesture>? dragStart;

    [NonSerialized]
    private Action<Gesture>? drag;

    [NonSerialized]
    private Action<Gesture>? dragEnd;

    public static DragSlimeManager? Instance { get; private set; }

    public void DragOn()
    {
        // Removing first keeps a second DragOn from subscribing twice, which would run each
        // handler twice per gesture.
        DragOff();
        dragStart ??= OnDragStart;
        drag ??= OnDrag;
        dragEnd ??= OnDragEnd;
        TouchGestures.DragStart += dragStart;
        TouchGestures.Drag += drag;
        TouchGestures.DragEnd += dragEnd;
    }

    public void DragOff()
    {
        TouchGestures.DragStart -= dragStart;
        TouchGestures.Drag -= drag;
        TouchGestures.DragEnd -= dragEnd;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        DragOff();
        // A manager created later may have taken Instance by now, and that one must stay.
        if (Instance == this)
            Instance = null;
    }

    private static Slime? SlimeOf(Gesture gesture) =>
        gesture.PickedObject is { } picked && picked.CompareTag(Slime.SlimeTag) ? picked.GetComponent<Slime>() : null;

    private void OnDragStart(Gesture gesture)
    {
        if (SlimeOf(gesture) is not { grabPoint: { } grab } slime)
            return;
        _slime = slime;
        slime.ResetPoint = new Vector2(grab.Position.X, grab.Position.Y);
        stretched = false;
        AudioController.PlaySound(PullSound, StreamGroup.FX);
    }

    private void OnDrag(Gesture gesture)
    {
        if (stretched || SlimeOf(gesture) is not { grabPoint: { } grab } slime)
            return;
        var web = slime.Transform.Position;
        // The distance is measured before the move, so the tear comes one event later: with a
        // limit of 3, a pull landing at 3.4 is still applied and the next drag event tears.
        if (Vector2.Distance(new Vector2(web.X, web.Y), new Vector2(grab.Position.X, grab.Position.Y)) < _webBrakeDistance)
        {
            grab.Position = new Vector3(gesture.WorldPosition, grab.Position.Z);
            return;
        }

        slime.TapToDie--;
        stretched = true;
        // A web that needs several pulls stays up: with TapToDie at 3, the third full pull brings
        // 0 and hides it.
        if (slime.TapToDie > 0)
            return;
        slime.SceneObject.SetActive(false);
        // The grab point goes back to the web's own origin, so the web is not still stretched when
        // shown again.
        grab.LocalPosition = Vector3.Zero;
        _webController?.CheckWebs();
    }

    private void OnDragEnd(Gesture gesture)
    {
        if (SlimeOf(gesture) is not { } slime)
            return;
        if (!stretched && slime.grabPoint is { } grab)
        {
            var back = slime.ResetPoint;
            grab.TweenPosition(new Vector3(back, grab.Position.Z), SpringSeconds).SetEase(Easing.OutElastic);
        }

        // Zero means the web came off. The count is refilled from the value saved in
        // Slime.OnCreate, so the web can be pulled off again.
        if (slime.TapToDie != 0)
            return;
        AudioController.PlaySound(OffSound, StreamGroup.FX);
        stretched = false;
        slime.TapToDie = slime.GetStoredTapToDieCount();
    }
}
