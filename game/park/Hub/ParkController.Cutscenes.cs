/*
 * Runs the hub between rides as coroutines that share _currentCutscene, gameState and leaving.
 * Intro brings the family in and opens the ride choice, and CarouselSelected starts a ride behind
 * a fade. ExitFromCarousel leads back to the street through ReturnRoutine while tickets are left,
 * or through EndCutscene and RestartLevel once they are spent. The callbacks handed to the fader
 * swap what is on screen, while the coroutines keep the timing. Each way back has to turn the idle
 * loop, the ride choice, the swipe and the walk buttons on again.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Carousel_v2;

public sealed partial class ParkController
{
    public const string CrowdSound = "massovka";
    public const string IconSound = "ikonka";
    public const string DadLine = "c-dh-14";
    public const string HippoLine = "c-hp-10";
    public const float WalkOrthoSize = 4.5f;
    public const float BackButtonDelay = 10f;

    /// <summary>
    /// True from an accepted exit until the fade's callback has put the street back. It blocks a
    /// second exit, and EndCutscene waits on it to know that the callback has run.
    /// </summary>
    [NonSerialized]
    private bool leaving;

    [NonSerialized]
    private Action? showBackButton;

    /// <summary>The family walks in, the camera closes in, Dad says where to go, and the ride buttons pop up.</summary>
    private IEnumerator Intro()
    {
        AudioController.PlaySound(CrowdSound, StreamGroup.FX, 1f, true);
        guiManager?.ticketsHolder?.SetActive(false);
        yield return new WaitSeconds(1f);
        var cameraFollow = guiManager?.mainCamera;
        var camera = cameraFollow?.MainCamera;
        if (_startPosition is not null && cameraFollow is not null)
            cameraFollow.Transform.TweenPositionX(_startPosition.Position.X, 7f).SetEase(Easing.Linear);
        // The sideways pan takes 7 seconds. After 5 of them the rise and the zoom start, 2 seconds
        // each, so the three camera moves end together at 7. The walk also starts at 5 and takes
        // 3.5, matched by the wait after it, so the family arrives at about 8.5.
        yield return new WaitSeconds(5f);
        if (_startPosition is not null)
        {
            if (cameraFollow is not null && camera is not null)
            {
                cameraFollow.Transform.TweenPositionY(_startPosition.Position.Y, 2f).SetEase(Easing.Linear);
                camera.TweenOrthographicSize(WalkOrthoSize, 2f).SetEase(Easing.Linear);
            }

            if (players.holder is not null)
                players.Move(_startPosition, 3.5f);
        }

        yield return new WaitSeconds(3.5f);
        FollowTheWalkers();
        players.Idle();
        yield return null;
        if (players.Batya is not null)
            yield return new WaitSeconds(players.Batya.Talk(DadLine));
        // From here the controls open up. The ride choice is listened to only now, after the walk
        // and Dad's line, so no ride can be picked through it while the family is still coming in.
        AudioController.PlaySound(IconSound, StreamGroup.FX);
        ShowTheWalk();
        showBackButton ??= ShowBackButton;
        Timer.StartHiddenTimer(BackButtonDelay, showBackButton).Start();
        guiManager?.ticketsHolder?.SetActive(true);
        guiManager?.UpdateTickets();
        ListenToRideChoice();
        StartIdle();
        _currentCutscene = null;
        _swipe?.SetOn();
    }

    private void ShowBackButton()
    {
        guiManager?.backButton?.SetActive(true);
        guiManager?.pauseButton?.SetActive(false);
    }

    private void ShowTheWalk()
    {
        guiManager?.ShowPlayButtons(0f);
        guiManager?.ShowCtrlBtn();
    }

    private void FollowTheWalkers()
    {
        var cameraFollow = guiManager?.mainCamera;
        if (cameraFollow is null || players.holder is null)
            return;
        // Tweens still running on the camera would pull against the follow, so they are killed
        // before the camera jumps to the holder and is tied to it.
        Tweening.Kill(cameraFollow.Transform);
        var at = players.holder.Position;
        cameraFollow.ChangePosition(at.X, at.Y, WalkOrthoSize);
        cameraFollow.follow = players.holder;
    }

    public void StopIdle()
    {
        if (_idleroutine is not null)
            StopRoutine(_idleroutine);
        _idleroutine = null;
    }

    public void StartIdle()
    {
        // Stopping first keeps a second call from leaving two loops flipping the same figures.
        StopIdle();
        _idleroutine = StartRoutine(IdleRoutine());
    }

    /// <summary>Standing about, the family looks this way and that, and Dad reminds them every third time round.</summary>
    private IEnumerator IdleRoutine()
    {
        yield return new WaitSeconds(1.5f);
        OnIdlePlayers?.Invoke();
        var passes = 0;
        players.Batya?.Flip();
        yield return new WaitSeconds(1f);
        while (true)
        {
            players.Hippo?.Flip();
            yield return new WaitSeconds(0.5f);
            players.Batya?.Flip();
            // The counter goes 0, 1, 2: two rounds only add to it, the third finds 2, lets Dad
            // speak and sets it back to 0. His line's length is added to that round, so the later
            // flips wait until he has finished.
            if (passes > 1)
            {
                passes = 0;
                if (players.Batya is not null)
                    yield return new WaitSeconds(players.Batya.Talk(DadLine));
                yield return new WaitSeconds(1f);
            }
            else
            {
                passes++;
                yield return new WaitSeconds(1f);
            }

            players.Wobbo?.Flip();
            yield return new WaitSeconds(1f);
            players.Hippo?.Flip();
            yield return new WaitSeconds(0.5f);
            players.Wobbo?.Flip();
            yield return new WaitSeconds(1f);
            players.Batya?.Flip();
            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>A ride button's choice: the ride becomes current and loads behind the fade.</summary>
    public void CarouselSelected(Attraction attraction)
    {
        // Checked before anything changes, so a bad value leaves the handler subscribed and the
        // park as it was. With 5 rides, 0 to 4 pass and 5 is refused.
        if ((int)attraction < 0 || (int)attraction >= carousels.Length)
        {
            Log.Error("ParkController.CarouselSelected | (int)attraction < 0 || (int)attraction >= carousels.Length | attraction = " + (int)attraction);
            return;
        }

        // Taken off at once, so a second ride button pressed during the fade does not start
        // another load through this handler.
        AttractionSelector.LoadCarousel -= selectedHandler;
        AudioController.Release(StreamGroup.VOICE);
        // A return from the last ride may still be waiting for its fade to clear when the next
        // ride is chosen. Left running, it would bring the walk buttons back over the new ride.
        if (_currentCutscene is not null)
            StopRoutine(_currentCutscene);
        CurrentCarousel = carousels[(int)attraction];
        CurrentAttraction = attraction;
        StopIdle();
        _currentCutscene = StartRoutine(LoadingRoutine());
    }

    private IEnumerator LoadingRoutine()
    {
        AudioController.StopSound(CrowdSound, StreamGroup.FX);
        guiManager?.HidePlayButton();
        guiManager?.HideCtrlBtn();
        gameState = GameState.InAttraction;
        guiManager?.Fader(OnRideScreenDark);
        yield return null;
        _currentCutscene = null;
    }

    private void OnRideScreenDark()
    {
        guiManager?.backButton?.SetActive(false);
        _crowdController?.Deactive();
        // The loop covers the chosen ride too, so it has to come before LoadAttraction; run
        // afterwards, it would reset the ride just loaded.
        foreach (var ride in carousels)
        {
            ride.ResetBase();
            ride.FakeCustomerActivity(false);
        }

        LoadAttraction();
    }

    /// <summary>
    /// Leaves the current ride, once: only while in a ride and not already on the way back, so a second tap during
    /// the fade or a ride ending by itself at the same time changes nothing.
    /// </summary>
    public void ExitFromCarousel()
    {
        if (gameState != GameState.InAttraction || leaving)
            return;
        leaving = true;
        guiManager?.StopTimerShowFinishButton();
        guiManager?.ButtonExitFromRide?.SetActive(false);
        // Tickets are taken at boarding, so a count of zero here means the ride being left used
        // the last one, and the refill scene follows instead of the plain return.
        _currentCutscene = StartRoutine(ticketCounter <= 0 ? EndCutscene() : ReturnRoutine());
    }

    private IEnumerator ReturnRoutine()
    {
        gameState = GameState.Cutscene;
        yield return null;
        guiManager?.Fader(OnReturnScreenDark);
        yield return null;
        yield return null;
        // Set by frame count, not by the fade, so the ride choice can already be open while the
        // screen is still changing; only the walk buttons wait for the fade to end.
        gameState = GameState.Global;
        StartIdle();
        ListenToRideChoice();
        _swipe?.SetOn();

        // The screen fading back in takes every press: a walk button shown under it would swallow a held finger.
        while (SceneLoaderBase.IsLoadingLevel() || ServiceFade.Instance is { SceneObject.ActiveSelf: true })
            yield return null;
        ShowTheWalk();
        _currentCutscene = null;
    }

    private void OnReturnScreenDark()
    {
        players.holder?.SceneObject.SetActive(true);
        guiManager?.ticketsHolder?.SetActive(true);
        guiManager?.UpdateTickets();
        FollowTheWalkers();
        guiManager?.pauseButton?.SetActive(false);
        guiManager?.backButton?.SetActive(true);
        guiManager?.ButtonExitFromRide?.SetActive(false);
        LeaveTheRide();
        WakeTheParkUp();
        _crowdController?.Active(true);
        AudioController.PlaySound(CrowdSound, StreamGroup.FX, 1f, true);
        // Cleared last, once the ride is put away and the street is back.
        leaving = false;
    }

    private void LeaveTheRide()
    {
        CurrentCarousel?.Deactive();
        CurrentCarousel = null;
        FlyTicketManager.Instance?.ResetPressedPoints();
    }

    /// <summary>The last ticket is spent: back on the street the family cheers twice, Hippo speaks, and the tickets come again.</summary>
    private IEnumerator EndCutscene()
    {
        guiManager?.Fader(OnEndScreenDark);
        yield return null;
        // Fader runs its callback at once when the loader is busy, otherwise later in the dark.
        // Waiting on the flag covers both, so the cheering never starts before the street is in
        // place.
        while (leaving)
            yield return null;
        for (var cheer = 0; cheer < 2; cheer++)
        {
            players.Wobbo?.Joy();
            players.Batya?.Joy();
            // The three cheer together and Hippo's length sets the pace; without Hippo the wait is
            // 0 and the second cheer follows almost at once.
            yield return new WaitSeconds(players.Hippo?.Joy() ?? 0f);
        }

        if (players.Hippo is not null)
            yield return new WaitSeconds(players.Hippo.Talk(HippoLine));
        // The count is full before the reward tickets fly, but the icons catch up only when
        // RestartLevel gets as far as UpdateTickets.
        ticketCounter = _maxTickets;
        RestartLevel();
        _currentCutscene = null;
    }

    private void OnEndScreenDark()
    {
        guiManager?.backButton?.SetActive(true);
        guiManager?.pauseButton?.SetActive(false);
        guiManager?.ButtonExitFromRide?.SetActive(false);
        players.holder?.SceneObject.SetActive(true);
        FollowTheWalkers();
        LeaveTheRide();
        _crowdController?.Active(true);
        WakeTheParkUp();
        // Set in the dark here, whereas the plain return sets it in its coroutine. The ticket
        // icons and the ride choice are left alone, since RestartLevel brings them back after the
        // reward.
        gameState = GameState.Global;
        AudioController.PlaySound(CrowdSound, StreamGroup.FX, 1f, true);
        leaving = false;
    }

    /// <summary>The refill: first the reward tickets fly in, and only when the last has landed do the icons and the ride choice come back.</summary>
    public void RestartLevel()
    {
        FlyTicketManager.Instance?.ResetPressedPoints();
        var starter = RewardTicketStarter.Instance;
        // This method runs twice per refill. The first call finds OnComplete empty, registers
        // itself, launches the tickets and returns; the second finds it set and does the rest.
        // OnComplete must be null again before the next refill, or no tickets fly. Without a
        // starter the first call goes straight through.
        if (starter is not null && RewardTicketStarter.OnComplete is null)
        {
            RewardTicketStarter.OnComplete = RestartLevel;
            starter.LaunchTickets();
            return;
        }

        ShowTheWalk();
        ListenToRideChoice();
        // UpdateTickets reads the counter to decide which icons show, so the count has to be set
        // before it.
        ticketCounter = _maxTickets;
        guiManager?.UpdateTickets();
        guiManager?.ticketsHolder?.SetActive(true);
        if (_currentCutscene is not null)
            StopRoutine(_currentCutscene);
        _currentCutscene = null;
        StartIdle();
        _swipe?.SetOn();
        starter?.ResetTicketStarter();
        AnalyticsManager.Log(AnalyticsEvents.Custom, "Restart " + SceneLoaderBase.GetCurrentSceneName());
    }

    /// <summary>Back to the map, moving the errand on.</summary>
    public void LoadMap()
    {
        // Asked before the errand moves on, so when the switch gives way the scenario index stays
        // where it was and no scene is loaded.
        if (ShellSceneSwitch.GivesWay("ParkController.LoadMap"))
            return;
        MapController.NextScenarioIndex();
        SceneLoader.SwitchToScene(Scenes.Map, -1f);
    }

    public void ClearMaoIfo() => MapController.ResetScenario();
}
