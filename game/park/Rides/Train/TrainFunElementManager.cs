/*
 * Switches the scenery along the train's track between front and back elements and keeps the score
 * of the shooting game. ActivateFun turns an on or off signal into a state change; SetNewState
 * then runs JumpOut, JumpIn or Hide, and the first two pick a random element and start its show by
 * name. StopShows reaches only the lists in use, so it has to run before SetFunList swaps them if
 * the old theme is to be cleared. _parentTemp ties the shooting game together: it is the holder of
 * the running game's targets, or null when none runs.
 */
using System.Globalization;
using Engine.Core;
using Engine.Skeletons;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2.TrainGame;

/// <summary>
/// The themed scenery along the train's track: when the locomotive reaches the right end a random front element
/// comes out and plays its show, at the left end it goes and a random element behind the track takes over. The
/// shooting game of the Wild West theme counts its hits here.
/// </summary>
public sealed partial class TrainFunElementManager : Component
{
    public const string HalloweenMusic = "HalloweenTheme";
    public const int HalloweenIndex = 2;
    public const string NullRoutineName = "NullRoutine";
    public const string SeatName = "CustomerPlace";

    public TrainController? _controller;
    public List<TrainFunElement> _listFun = [];
    public List<TrainFunElement> _listFunBack = [];
    public List<SkeletonAnimator> _listCharacters = [];
    public List<FunSkin> _listFunSkins = [];
    public SliderColorController? _slider;
    /// <summary>
    /// Shooting overwrites this with the number of shots of its own game before the targets rise.
    /// </summary>
    public int _countMaxShots = 10;

    /// <summary>
    /// JumpIn moves on to Hide at once, so SetNewState leaves this at Hide or JumpOut. Hide speaks
    /// of the front element; a back element may still be in sight.
    /// </summary>
    [NonSerialized]
    public StateFunTrain _currentState;

    [NonSerialized]
    public int _currentIndex;

    [NonSerialized]
    public int _currentBackIndex;

    [NonSerialized]
    public int _countShots;

    [NonSerialized]
    public SceneObject? _parentTemp;

    public static TrainFunElementManager? Instance { get; private set; }

    public void SetNewState(StateFunTrain state)
    {
        _currentState = state;
        switch (state)
        {
            case StateFunTrain.JumpOut:
                JumpOut();
                break;
            case StateFunTrain.JumpIn:
                JumpIn();
                break;
            default:
                Hide();
                break;
        }
    }

    /// <summary>
    /// Acts only on a change: a repeated on while a front element is out, or a repeated off while
    /// hidden, does nothing, so the same signal can be sent again without a new random pick.
    /// </summary>
    public void ActivateFun(bool isOn)
    {
        if (isOn && _currentState == StateFunTrain.Hide)
            SetNewState(StateFunTrain.JumpOut);
        else if (!isOn && _currentState != StateFunTrain.Hide)
            SetNewState(StateFunTrain.JumpIn);
    }

    /// <summary>The theme of a look; the Halloween one brings its music.</summary>
    public void SetFunList(int index)
    {
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(index), "TrainFunElementManager | SetFunList | index < 0");
        if (index >= _listFunSkins.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "TrainFunElementManager | SetFunList | index >= _listFunSkins.Count");
        // These are the theme's own lists, not copies. Both indices restart at 0 because an index
        // from the old theme could lie past the end of the new list.
        _listFun = _listFunSkins[index].ListFunElements;
        _listFunBack = _listFunSkins[index].ListBackFunElements;
        _currentIndex = 0;
        _currentBackIndex = 0;
        // Stopping first ends the music when another theme is chosen. Halloween is recognised by
        // its place in _listFunSkins, not by NameSkin, so the order of that list matters.
        AudioController.StopSound(HalloweenMusic, StreamGroup.MUSIC);
        if (index == HalloweenIndex)
            AudioController.PlaySound(HalloweenMusic, StreamGroup.MUSIC, 1f, true);
    }

    /// <summary>One more hit, or the count given; the last hit ends the shooting game and gives the train back.</summary>
    public void AddShot(int count)
    {
        // Zero or less means one more hit: after 3 hits, AddShot(0) makes 4, and out of 10 the
        // slider goes to 0.4. A positive count replaces the total, as when Shooting passes the
        // maximum at the time limit.
        if (count <= 0)
            count = _countShots + 1;
        _countShots = count;
        _slider?.SetNewValue(_countMaxShots > 0 ? (float)count / _countMaxShots : 1f);
        if (_countShots != _countMaxShots)
            return;
        EndShooting();
    }

    public static void ActivateChildrenSceneObjects(SceneObject parent, bool isActivate)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
            parent.Transform.GetChild(i).SceneObject.SetActive(isActivate);
    }

    public static void PlayAnim(SkeletonAnimator skeleton, string name, string afterAnimLoop)
    {
        if (!Has(skeleton, name))
            return;
        skeleton.State.SetAnimation(0, name, false);
        if (Has(skeleton, afterAnimLoop))
            skeleton.State.AddAnimation(0, afterAnimLoop, true, 0f);
    }

    /// <summary>The riders sitting in the train react.</summary>
    public void PlayAnimInTrain(string name, string nameAfterAnim)
    {
        foreach (var character in _listCharacters)
        {
            if (IsInTrain(character))
                PlayAnim(character, name, nameAfterAnim);
        }
    }

    public void PlayAnimOutTrain(string name, string nameAfterAnim)
    {
        foreach (var character in _listCharacters)
        {
            if (!IsInTrain(character))
                PlayAnim(character, name, nameAfterAnim);
        }
    }

    /// <summary>Everyone plays the animation once and goes back to what they were doing.</summary>
    public void PlayAnimAllOnce(string name)
    {
        foreach (var character in _listCharacters)
        {
            if (!Has(character, name) || character.State.GetCurrent(0) is not { } current)
                continue;
            // Read before SetAnimation replaces the entry on the track, then queued again with its
            // old loop flag.
            var was = current.Animation;
            var loop = current.Loop;
            character.State.SetAnimation(0, name, false);
            character.State.AddAnimation(0, was, loop, 0f);
        }
    }

    /// <summary>The ride is left: every show stops and hides, and the park's own music comes back.</summary>
    public void Deactivate()
    {
        StopShows();
        AudioController.StopSound(HalloweenMusic, StreamGroup.MUSIC);
        MusicShufflePlayer.Instance?.PlayShuffledMusic();
        AudioController.MuteStreams(StreamGroup.MUSIC, false, false);
    }

    /// <summary>Every element of the current theme hides and its show stops; a shooting game gives the train back.</summary>
    public void StopShows()
    {
        // Hide reaches only the current front element, so a game on a back element is still
        // running after it and is ended by the check below.
        SetNewState(StateFunTrain.Hide);
        if (_parentTemp is not null)
            EndShooting();
        _slider?.SceneObject.SetActive(false);
        StopElements(_listFun);
        StopElements(_listFunBack);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        // The hold is registered with ParkController, outside this component, so it is given back
        // here in case a game is still running.
        ParkController.ReleaseTaps(ShootingHold);
    }

    /// <summary>
    /// A rider counts as seated when the direct parent's name contains the seat name, so renaming
    /// the seats or putting an object in between breaks the test.
    /// </summary>
    private static bool IsInTrain(SkeletonAnimator character) =>
        character.Transform.Parent is { } parent && parent.SceneObject.Name.Contains(SeatName, StringComparison.Ordinal);

    private static bool Has(SkeletonAnimator skeleton, string name) =>
        name.Length > 0 && skeleton.IsValid && skeleton.Skeleton.Data.FindAnimation(name) is not null;

    private void JumpOut()
    {
        if (_currentBackIndex < _listFunBack.Count)
            HideElement(_listFunBack[_currentBackIndex]);
        if (_listFun.Count == 0)
        {
            Log.Warning("TrainFunElementManager | JumpOut | _listFun.Count == 0", this);
            return;
        }

        _currentIndex = GameRandom.Range(0, _listFun.Count);
        Show(_listFun[_currentIndex], "_listFun", _currentIndex);
    }

    /// <summary>
    /// The back element appears before the front one hides, and it stays visible although the state
    /// ends as Hide; the next JumpOut or StopShows hides it.
    /// </summary>
    private void JumpIn()
    {
        if (_listFunBack.Count > 0)
        {
            _currentBackIndex = GameRandom.Range(0, _listFunBack.Count);
            Show(_listFunBack[_currentBackIndex], "_listFunBack", _currentBackIndex);
        }

        SetNewState(StateFunTrain.Hide);
    }

    private void Hide()
    {
        if (_currentIndex < _listFun.Count)
            HideElement(_listFun[_currentIndex]);
    }

    /// <summary>A shooting game whose targets go out of sight is over, so the train is never held by targets nobody can see.</summary>
    private void HideElement(TrainFunElement element)
    {
        if (element.Holder is null)
            return;
        if (_parentTemp == element.Holder)
            EndShooting();
        element.Holder.SetActive(false);
    }

    /// <summary>
    /// An empty or unknown show name is logged, but the element has already been switched on and
    /// stays visible without a show.
    /// </summary>
    private void Show(TrainFunElement element, string list, int index)
    {
        element.Holder?.SetActive(true);
        if (string.IsNullOrEmpty(element.NameFunRoutine) || !StartShow(element.NameFunRoutine))
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "(" + list + "[{0}].RoutineFun == null | name = {1}", index, element.NameFunRoutine), this);
    }

    private void StopElements(List<TrainFunElement> elements)
    {
        foreach (var element in elements)
        {
            if (element.Holder is { } holder)
            {
                holder.SetActive(false);
                // Stopping a routine does not end the tweens it started without waiting for them:
                // the tumbleweed's spin has no end of its own and must be killed on the child it
                // turns.
                KillTweensBelow(holder.Transform);
            }

            // The null routine is left out: elements share its name, and it ends by itself after
            // one wait.
            if (element.NameFunRoutine != NullRoutineName && element.NameFunRoutine.Length > 0)
                StopRoutine(element.NameFunRoutine);
        }
    }

    private static void KillTweensBelow(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            Tweening.Kill(child);
            KillTweensBelow(child);
        }
    }

    /// <summary>
    /// Reached from the last hit, the time limit, the hiding of the targets and StopShows. The
    /// targets are switched off before _parentTemp is cleared, since it is the way to them; the
    /// null then tells Shooting's time limit that the game is over.
    /// </summary>
    private void EndShooting()
    {
        _slider?.SceneObject.SetActive(false);
        ParkController.ReleaseTaps(ShootingHold);
        if (_parentTemp is not null)
            ActivateChildrenSceneObjects(_parentTemp, false);
        _parentTemp = null;
    }
}
