using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Supermarket;

/// <summary>
/// Mum: at the end of the trip she walks to the front, announces the park ticket when the trip went well, and a tap on
/// her then opens the park.
/// </summary>
public sealed class Mother : Character, IMouseDownHandler
{
    public const string TicketVoice = "mp_add_18";
    public const string DadsLastWord = "dh-5";

    /// <summary>Her end walk: entry 0, then entry 1 at the front.</summary>
    public Transform[] path = [];

    [NonSerialized] public SortingGroup? sortingGroup;
    [NonSerialized] public BoxCollider? bc2d;
    [NonSerialized] public bool isMouseDown;

    protected override void OnCreate()
    {
        base.OnCreate();
        sortingGroup = GetComponent<SortingGroup>();
        bc2d = GetComponent<BoxCollider>();
    }

    public void GiveTicket(bool isWin) => StartRoutine(TicketRoutine(isWin));

    /// <summary>
    /// The pointer ray caster is off after paying, so the tap comes through the collider's own callback; only the first
    /// opens the park.
    /// </summary>
    public void OnMouseDown()
    {
        if (isMouseDown)
            return;
        isMouseDown = true;
        SceneLoader.SwitchToScene(nameof(Scenes.Carousels_v2), -1f);
    }

    public void AutoMoveToRides() => SceneLoader.SwitchToScene(nameof(Scenes.Map), -1f);

    private IEnumerator TicketRoutine(bool isWin)
    {
        yield return new WaitSeconds(0.5f);
        SetAnimationOthersFamily_SkeletonData(_skeleton, "walk", true, 0);
        if (path.Length > 0)
            yield return Transform.TweenPosition(path[0].Position, 0.5f).SetEase(Easing.Linear);
        if (sortingGroup is not null)
            sortingGroup.SortingLayerName = "Front";
        if (path.Length > 1)
            yield return Transform.TweenPosition(path[1].Position, 1f).SetEase(Easing.Linear);
        Stand();
        if (isWin)
        {
            TalkInMove(AudioControllerBase.GetSound(TicketVoice)?.Length ?? 0f);
            AudioController.Release(StreamGroup.VOICE);
            yield return new WaitSeconds(AudioController.PlaySound(TicketVoice, StreamGroup.VOICE).TimeLeft);
        }

        var shop = PlaygroundController.Instance;
        if (shop?.batya is not null)
            yield return shop.batya.StartRoutine(shop.batya.Say(DadsLastWord));
        yield return new WaitSeconds(1f);
        shop?.ShowFinalButtons();
        if (bc2d is not null)
            bc2d.Enabled = true;
        shop?.hippo?.Joy();
        shop?.wobbo?.Joy();
    }
}
