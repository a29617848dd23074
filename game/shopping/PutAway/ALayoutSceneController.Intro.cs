/*
 * Plays the scene's walk-ons, from the family's entrance to the farewell. OnStart runs HippoGo,
 * StartMom and WobboGo side by side; each records where its figure stood before moving it.
 * StartMom ends in PersGoBack, and so does a touch through Skip, and walkedBack lets only the
 * first of them through. HippoBack then raises startPlay, which sets the silhouettes' glow going.
 * After the win, Finish starts StartFinalPers, which closes with LoadMap.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Vorn.Audio;
using Vorn.SceneManagement;

public partial class ALayoutSceneController
{
    public const string MomRoutine = "StartMom";
    public const float PanelDelay = 1f;
    public const float PanelInterval = 0.2f;

    /// <summary>
    /// A yaw of pi is half a turn about the vertical axis, so the final character faces opposite to
    /// the identity rotation the others take when leaving.
    /// </summary>
    private static readonly Quaternion FacingBack = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);

    [NonSerialized]
    private bool walkedBack;

    [NonSerialized]
    private Action? onSkip;

    /// <summary>Play has begun: the family has gone out again.</summary>
    public bool IsWalkingBack => walkedBack;

    private IEnumerator HippoGo()
    {
        if (hippo is null || posHippo is null)
            yield break;
        // Must be read before the walk moves Hippo, since HippoBack uses it as its goal.
        posHippoBack = hippo.Transform.Position;
        Play(hippo, "Walk2", 2f);
        yield return Walk(hippo, posHippo.Position, 2f);
        Play(hippo, "Idle_1_Pupil");
    }

    private IEnumerator WobboGo()
    {
        if (wobb is null || posWobbo is null)
            yield break;
        posWobboBack = wobb.Transform.Position;
        Play(wobb, "Walk", 2f);
        yield return Walk(wobb, posWobbo.Position, 2f);
        Play(wobb, "Idle_2_Pupil");
    }

    /// <summary>Mum comes in, the goods fly out of her bag into the panel, and she explains what to do.</summary>
    private IEnumerator StartMom()
    {
        if (mam is not null)
        {
            posMotherBack = mam.Transform.Position;
            Play(mam, "mamaWalk");
            if (posMother is not null)
                yield return Walk(mam, posMother.Position, 2.5f);
            Play(mam, "mama_Idle");
        }

        yield return GoItemsInPanel();
        // Subscribing only now means a touch during Mum's entrance or while goods are being sent
        // out does nothing.
        if (clickTapDetector is not null)
            clickTapDetector.OnDown += onSkip ??= Skip;

        yield return Say(startMomePhrase, "mama_talk2_eyeCorrect");
        yield return Say(nextMomePhrase, null);
        if (SceneLoader.GetCurrentScene() != Scenes.CellarLayout)
        {
            yield return Say(openDoorPhrase, null);
            yield return Say(closeDoorPhrase, null);
        }

        Play(mam, "mama_Idle");
        PersGoBack();
    }

    /// <summary>The bought goods, one after another, from Mum's bag to their panel slots.</summary>
    private IEnumerator GoItemsInPanel()
    {
        yield return new WaitSeconds(PanelDelay);
        // The lowest of the three bounds wins: with five goods and four slots, four fly.
        for (var i = 0; i < maxItemsPlasedCount && i < targetItemsList.Count && i < itemsPanelPoses.Length; i++)
        {
            if (itemTemplate?.GetComponent<AItemController>() is null)
                continue;
            // A good skipped here still counts in maxItemsPlasedCount, so each target has to be in
            // the catalogue; OnStart sees to that with DropUnknownTargets before this runs.
            var data = GetItemData(targetItemsList[i].itemSprite?.Name ?? string.Empty, _itemDataList);
            if (data is null)
                continue;
            var item = Instantiate(itemTemplate).GetComponent<AItemController>()!;
            item.InitializeItemsInPanel(data);
            if (startItemsPos is not null)
                item.Transform.Position = startItemsPos.Transform.Position;
            item.Transform.LocalScale = AItemController.PanelScale;
            item.MoveStart(itemsPanelPoses[i]);
            // Waits from take-off, not landing, so flights can overlap. Five goods leave at 1.0,
            // 1.2, 1.4, 1.6 and 1.8 s, and the routine ends at about 2 s even if the last is still
            // in the air.
            yield return new WaitSeconds(PanelInterval);
        }
    }

    /// <summary>Mum's line, and as long as it lasts; a moment when it cannot be played.</summary>
    private IEnumerator Say(string line, string? animation)
    {
        if (line.Length == 0)
            yield break;
        var sound = AudioController.PlaySound(line, StreamGroup.VOICE);
        if (animation is not null)
            Play(mam, animation);
        yield return new WaitSeconds(sound);
    }

    /// <summary>The first touch once the goods are in the panel cuts Mum short and sends the family out.</summary>
    private void Skip()
    {
        if (walkedBack)
            return;
        DisarmSkip();
        // Stopping the routine keeps Mum's remaining lines from starting; the line already
        // sounding is separate and is cut by the release below.
        StopRoutine(MomRoutine);
        AudioController.Release(StreamGroup.VOICE);
        PersGoBack();
    }

    /// <summary>Mum, Hippo and Wobbo walk back to where they came in; when Hippo is there, play begins.</summary>
    public void PersGoBack()
    {
        if (walkedBack)
            return;
        // Set before the walks start, so a second call cannot send the family off twice or raise
        // startPlay again.
        walkedBack = true;
        DisarmSkip();
        StartRoutine(MomBack());
        StartRoutine(HippoBack());
        StartRoutine(WobboBack());
    }

    private void DisarmSkip()
    {
        if (clickTapDetector is null)
            return;
        // When no touch was ever armed onSkip is null, and removing a null handler changes
        // nothing. Clearing the field afterwards makes a repeated call return early.
        clickTapDetector.OnDown -= onSkip;
        Destroy(clickTapDetector);
        clickTapDetector = null;
    }

    private IEnumerator MomBack()
    {
        if (mam is null)
            yield break;
        mam.Transform.LocalRotation = Quaternion.Identity;
        Play(mam, "mamaWalk");
        yield return Walk(mam, posMotherBack, 2.5f);
        Play(mam, "mama_Idle");
        startItemsPos?.SetActive(false);
        OnMomReturned?.Invoke();
    }

    private IEnumerator HippoBack()
    {
        if (hippo is not null)
        {
            hippo.Transform.LocalRotation = Quaternion.Identity;
            Play(hippo, "Walk", 2f);
            yield return Walk(hippo, posHippoBack, 2f);
            Play(hippo, "Idle1");
        }

        // Stands outside the null check so that play begins even in a scene without Hippo; the
        // door closes only once he has arrived.
        OpenDoor(false);
        startPlay?.Invoke();
    }

    private IEnumerator WobboBack()
    {
        if (wobb is null)
            yield break;
        wobb.Transform.LocalRotation = Quaternion.Identity;
        Play(wobb, "Walk2", 2f);
        yield return Walk(wobb, posWobboBack, 2f);
        Play(wobb, "Idle1");
    }

    /// <summary>The final character comes in, says a line and the map loads.</summary>
    private IEnumerator StartFinalPers()
    {
        if (finalPers is not null)
        {
            finalPers.Transform.LocalRotation = FacingBack;
            Play(finalPers, "Walk2", 2f);
            if (posFinalPers is not null)
                yield return Walk(finalPers, posFinalPers.Position, 2f);
        }

        // The length check keeps an empty phrase list from being indexed; the line is then empty,
        // no sound is played and the wait gets null.
        var line = randFinalPhrases.Length > 0 ? randFinalPhrases[GameRandom.Range(0, randFinalPhrases.Length)] : string.Empty;
        var sound = line.Length > 0 ? AudioController.PlaySound(line, StreamGroup.VOICE) : null;
        Play(finalPers, "boltaet");
        yield return new WaitSeconds(sound);
        Play(finalPers, "Idle1");
        LoadMap();
    }

    /// <summary>
    /// Returns the tween so that callers can yield on it and go on only when the figure has
    /// arrived.
    /// </summary>
    private static Tween Walk(SkeletonAnimator who, Vector3 to, float seconds) =>
        who.Transform.TweenPosition(to, seconds).SetEase(Easing.Linear);

    /// <summary>Loops the animation on track 0 at the speed; a rig that could not be read stands still.</summary>
    private static void Play(SkeletonAnimator? who, string animation, float speed = 1f)
    {
        if (who is null || !who.IsValid)
            return;
        who.State.SetAnimation(0, animation, true).TimeScale = speed;
    }
}
