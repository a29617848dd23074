using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Vorn.SceneManagement;

namespace Carousel_v2;

/// <summary>
/// The park's buttons and ticket icons: back, pause, the exit-ride button with its timer, the ride-choice buttons,
/// the left and right hold buttons, the Go button and the smoke a ride's new look puffs.
/// </summary>
public sealed partial class GUIManager : Component
{
    public CameraFollowClamp? mainCamera;
    public SceneObject? backButton;
    public SceneObject? pauseButton;
    public SceneObject? ButtonExitFromRide;
    public float _cooldownFinishButtonShow = 27f;
    public SceneObject? playButtons;
    public SceneObject? ticketsHolder;
    public Ticket[] ticekts = [];
    public SceneObject? CtrlHolder;
    public LongClickButton? btnLeft;
    public LongClickButton? btnRight;
    public LongClickButton? btnGo;
    public ParticleSystem? upgradeSmoke;

    [NonSerialized]
    public Timer.HiddenTimer? _timerFinishButton;

    [NonSerialized]
    private Action? showFinishButton;

    public static GUIManager? Instance { get; private set; }

    public float GetCooldownOfFinishButton => _cooldownFinishButtonShow;

    /// <summary>Shows or hides the exit-ride button; hiding it also stops the timer that would show it.</summary>
    public void ActiveBackButton(bool active, bool isAnimate)
    {
        Log.Info("ActiveBackButton | active : " + (active ? "True" : "False"));
        if (!active)
            StopTimerShowFinishButton();
        ButtonExitFromRide?.SetActive(active);
    }

    public void StartTimerShowFinishButton(float time)
    {
        if (time == 0f)
            time = _cooldownFinishButtonShow;
        StopTimerShowFinishButton();
        showFinishButton ??= () => ButtonExitFromRide?.SetActive(true);
        _timerFinishButton = Timer.StartHiddenTimer(time, showFinishButton).Start();
    }

    public void StopTimerShowFinishButton()
    {
        _timerFinishButton?.Stop(false);
        _timerFinishButton = null;
    }

    /// <summary>
    /// The hub's fade: the action runs while the screen is dark; the park fades without an offer or ad. When the
    /// loader is busy with another transition the action runs at once, so a ride is never left half way.
    /// </summary>
    public void Fader(Action callback)
    {
        if (SceneLoaderBase.IsLoadingLevel())
            callback();
        else
            SceneLoader.SimulateTransition(callback, false, -1f);
    }

    public System.Collections.IEnumerator Faderoutine(Action callback)
    {
        Fader(callback);
        yield return null;
    }

    public void HidePlayButton() => playButtons?.SetActive(false);

    public void ShowPlayButtons(float time) => playButtons?.SetActive(true);

    public void ShowCtrlBtn() => CtrlHolder?.SetActive(true);

    /// <summary>Hides the hold buttons, letting go of them without telling their listeners.</summary>
    public void HideCtrlBtn()
    {
        btnLeft?.OnPointerUp(null);
        btnRight?.OnPointerUp(null);
        CtrlHolder?.SetActive(false);
    }

    public void ShowGoButton(Action? onStart, Action? onHold, Action? onEnd)
    {
        if (btnGo is null)
            return;
        btnGo.AddListeners(onStart ?? Nothing, onHold ?? Nothing, onEnd ?? Nothing);
        btnGo.SceneObject.SetActive(true);
        btnGo.Transform.TweenScale(1f, 0.25f).SetEase(Easing.OutBack);
    }

    public void HideGoButton()
    {
        if (btnGo is null)
            return;
        btnGo.ClearAllListners();
        btnGo.OnPointerUp(null);
        Tweening.Kill(btnGo.Transform);
        btnGo.SceneObject.SetActive(false);
        btnGo.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    /// <summary>The first icons, as many as tickets are left, show; the rest are used.</summary>
    public void UpdateTickets()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "GUIManager | UpdateTickets | ticketCounter = {0}", ParkController.ticketCounter));
        for (var i = 0; i < ticekts.Length; i++)
        {
            if (i < ParkController.ticketCounter)
                ticekts[i].Reset();
            else if (!ticekts[i].isHide)
                ticekts[i].Use();
        }
    }

    /// <summary>
    /// Uses the icon that was just given away by dragging it onto a rider, else the first one left, so the icons
    /// left always match the tickets left.
    /// </summary>
    public void UseTicket(int count)
    {
        Ticket? first = null;
        foreach (var ticket in ticekts)
        {
            if (ticket.isHide)
                continue;
            if (ticket.IsGivenAway)
            {
                ticket.Use();
                return;
            }

            first ??= ticket;
        }

        first?.Use();
    }

    public void AddTickets()
    {
        foreach (var ticket in ticekts)
        {
            if (ticket.isHide)
                ticket.Reset();
        }
    }

    /// <summary>Every figure still waiting for a ride shows its head ticket, or hides it.</summary>
    public static void ActiveTicketOnHead(IReadOnlyList<Character> characters, bool isActive)
    {
        foreach (var character in characters)
        {
            if (!character.inCarousel)
                character.ActiveTicket(isActive);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        backButton?.SetActive(false);
        ButtonExitFromRide?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void Nothing()
    {
    }
}
