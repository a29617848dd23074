/*
 * Runs the fun character's show as a state machine driven by the child's hold. TouchDown and
 * TouchUp record the hold and switch state only from Hide and Dance; otherwise the running routine
 * reads the flag when it ends and picks the next state. Every change goes through SetNewState,
 * which stops the old routine and its tweens before starting the new one. A steady hold gives
 * JumpOut, then Idle and Dance in turn; after release the path is Wait, JumpIn and Hide. OnCreate
 * must have stored the resting place and made the dance pickers first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Morvek;
using Vorn.Audio;

namespace Carousel_v2.Carusel;

/// <summary>
/// The fun character under the carousel's roof: while the child holds it jumps out through the opening roof,
/// idles a moment and dances; let go, it idles and waits, and jumps back in when the child does not hold again.
/// The ride's music is heard only while the child holds.
/// </summary>
public sealed partial class FunCharacterCaruselController : Component
{
    public const float JumpOutRoofSeconds = 0.6f;
    public const float JumpInRoofSeconds = 1f;
    public const float ScaleSeconds = 1f;

    public string _idleAnim = string.Empty;
    public string _startAnim = string.Empty;
    public string _endAnim = string.Empty;
    public Transform? _pointInside;
    public Transform? _pointOutside;
    public float _idleStandTime = 1f;
    public float _waitPlayerTapTime = 3f;
    public List<string> _listFunAnimations = [];
    public CaruselRoofHandler? _caruselRoof;
    public List<CaruselFunCharacter> _listFunCharacters = [];
    public OutfitProgressManager? progressManager;

    [NonSerialized]
    public int _chosenFunCharIndex;

    [NonSerialized]
    private StateFunCharacter _currentState;

    [NonSerialized]
    private bool _isTouch;

    [NonSerialized]
    private SkeletonAnimator? _skeletonAnimation;

    /// <summary>
    /// The resting place and scale as they were at creation. Jumps return to these values, so they
    /// must be read before Hide moves the figure.
    /// </summary>
    [NonSerialized]
    private Vector3 _storedPosition;

    [NonSerialized]
    private Vector3 _storedScale;

    /// <summary>
    /// One picker id per entry of _listFunCharacters, in the same order, so a character's index
    /// also finds its picker.
    /// </summary>
    [NonSerialized]
    private List<int> _listIdRandom = [];

    [NonSerialized]
    private int _indexId;

    [NonSerialized]
    private Routine? running;

    public StateFunCharacter CurrentState => _currentState;

    public bool IsTouch => _isTouch;

    public int GetCountAnimations() => _listFunAnimations.Count;

    /// <summary>The child starts holding: out it comes if hidden, and the music is heard.</summary>
    public void TouchDown()
    {
        // The flag is set before any state change because the routines read it to choose what
        // follows. A hold that begins during Wait or JumpIn takes effect only when that routine
        // ends.
        _isTouch = true;
        if (_currentState == StateFunCharacter.Hide)
            SetNewState(StateFunCharacter.JumpOut);
        CarouselMusic.Hear(true);
    }

    /// <summary>The child lets go: the music falls silent and a dance gives way to waiting at once.</summary>
    public void TouchUp()
    {
        progressManager?.ShowSlider(false);
        _isTouch = false;
        CarouselMusic.Hear(false);
        // Only a dance is cut short. A release during JumpOut lets the jump finish, after which
        // Idle leads to Wait and then JumpIn.
        if (_currentState == StateFunCharacter.Dance)
            SetNewState(StateFunCharacter.Wait);
    }

    public void Deactivate()
    {
        _isTouch = false;
        SetNewState(StateFunCharacter.Hide);
        progressManager?.ShowSlider(false);
    }

    public void SetNewState(StateFunCharacter state)
    {
        // The state is stored before a routine starts, since Idle reads it to learn whether it is
        // serving Idle or Wait.
        _currentState = state;
        // At most one state routine may run. Without this stop, an interrupted dance would later
        // resume and force a state of its own over the new one.
        StopRoutine(running);
        running = null;
        Tweening.Kill(Transform);
        switch (state)
        {
            case StateFunCharacter.Hide:
                SceneObject.SetActive(false);
                if (_pointInside is not null)
                    Transform.Position = _pointInside.Position;
                break;
            case StateFunCharacter.JumpOut:
                SceneObject.SetActive(true);
                progressManager?.ShowSlider(true);
                running = StartRoutine(JumpOut());
                break;
            case StateFunCharacter.Idle:
                running = StartRoutine(Idle(_idleStandTime));
                break;
            case StateFunCharacter.Wait:
                running = StartRoutine(Idle(_waitPlayerTapTime));
                break;
            case StateFunCharacter.Dance:
                progressManager?.ShowSlider(true);
                running = StartRoutine(Dance());
                break;
            case StateFunCharacter.JumpIn:
                progressManager?.ShowSlider(false);
                running = StartRoutine(JumpIn());
                break;
        }
    }

    /// <summary>
    /// Gives null when the skeleton is not valid or lacks the animation, so a missing name leaves
    /// the current animation playing and callers must allow for having nothing to wait on.
    /// </summary>
    public TrackEntry? SetAnimation(string animationName, bool isLoop) =>
        _skeletonAnimation is { IsValid: true } && _skeletonAnimation.State.Data.FindAnimation(animationName) is not null
            ? _skeletonAnimation.State.SetAnimation(0, animationName, isLoop)
            : null;

    /// <summary>
    /// Accepts 0 up to the number of characters less one; with three characters, 3 throws before
    /// anything has changed.
    /// </summary>
    public void ChooseIndex(int newIndex)
    {
        if (newIndex < 0 || newIndex >= _listFunCharacters.Count)
            throw new ArgumentOutOfRangeException(nameof(newIndex), "FunCharacterCaruselController | ChooseIndex | newIndex < 0 || newIndex >= _listFunCharacters.Count | newIndex = " + newIndex.ToString(CultureInfo.InvariantCulture));
        _chosenFunCharIndex = newIndex;
        SetNewCharacter(_listFunCharacters[newIndex]);
        _indexId = newIndex;
    }

    public void SetNewCharacter(CaruselFunCharacter newCharacter)
    {
        if (_skeletonAnimation is { IsValid: true })
        {
            _skeletonAnimation.InitialSkinName = newCharacter.SkinName;
            _skeletonAnimation.Initialize(true);
        }

        _idleAnim = newCharacter.IdleAnim;
        _startAnim = newCharacter.StartAnim;
        _endAnim = newCharacter.EndAnim;
        // A copy is taken so that trimming this list leaves the character's own list whole.
        _listFunAnimations = [.. newCharacter.ListFunAnimations];
    }

    /// <summary>
    /// Adds the dances' lengths together rather than finding the longest: 2, 3 and 2.5 seconds give
    /// 7.5. A dance the skeleton lacks counts as 0.
    /// </summary>
    public float GetMaxDurationOfAllAnimations()
    {
        var sum = 0f;
        foreach (var dance in _listFunAnimations)
            sum += LengthOf(dance);
        return sum;
    }

    protected override void OnCreate()
    {
        _skeletonAnimation = GetComponent<SkeletonAnimator>();
        _storedPosition = Transform.Position;
        _storedScale = Transform.LocalScale;
        foreach (var character in _listFunCharacters)
            _listIdRandom.Add(RandomDecreaseOutput.CreateNewData(character.ListFunAnimations.Count, 10, 100));
        MatchDancesToPicker();
        SetNewState(StateFunCharacter.Hide);
    }

    /// <summary>The dances are drawn by the picker of the chosen character: a list and picker of different lengths is a content fault, and the shorter wins.</summary>
    private void MatchDancesToPicker()
    {
        if (_listIdRandom.Count == 0)
            return;
        // The picker holds one more point than it has parts, so 5 points stand for 4 dances.
        // Missing picker data counts as 0 parts, which empties the dance list below.
        var parts = RandomDecreaseOutput.FindDataById(_listIdRandom[_indexId])?.ListPoints.Count - 1 ?? 0;
        if (parts == _listFunAnimations.Count)
            return;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "FunCharacterCaruselController | the dance list and its picker differ in length | dances = {0}, picker = {1}", _listFunAnimations.Count, parts), this);
        // With 4 dances and 3 parts the last dance is dropped. With more parts than dances, a new
        // picker of the right size replaces the old one.
        if (parts < _listFunAnimations.Count)
            _listFunAnimations.RemoveRange(parts, _listFunAnimations.Count - parts);
        else
            _listIdRandom[_indexId] = RandomDecreaseOutput.CreateNewData(_listFunAnimations.Count, 10, 100);
    }

    private float LengthOf(string name) =>
        _skeletonAnimation is { IsValid: true } ? _skeletonAnimation.Skeleton.Data.FindAnimation(name)?.Duration ?? 0f : 0f;

    private IEnumerator JumpOut()
    {
        _caruselRoof?.Open(JumpOutRoofSeconds);
        Transform.TweenScale(_storedScale, ScaleSeconds);
        var length = LengthOf(_startAnim);
        SetAnimation(_startAnim, false);
        var outside = _pointOutside?.Position ?? _storedPosition;
        // The flight lasts as long as the start animation, two thirds up to the outside point and
        // one third down to rest: 1.5 seconds split into 1 and 0.5.
        yield return Tweening.Sequence()
            .Append(Transform.TweenPosition(outside, length * 2f / 3f).SetEase(Easing.Linear))
            .Append(Transform.TweenPosition(_storedPosition, length / 3f).SetEase(Easing.Linear))
            .SetTarget(Transform);
        SetNewState(StateFunCharacter.Idle);
    }

    /// <summary>
    /// Serves both Idle and Wait, which differ in length and in what follows without a hold: Idle
    /// goes on to Wait, and Wait to JumpIn. With a hold, both lead to Dance once the time is up.
    /// </summary>
    private IEnumerator Idle(float seconds)
    {
        var from = _currentState;
        SetAnimation(_idleAnim, true);
        yield return new WaitSeconds(seconds);
        if (_isTouch)
            SetNewState(StateFunCharacter.Dance);
        else
            SetNewState(from == StateFunCharacter.Idle ? StateFunCharacter.Wait : StateFunCharacter.JumpIn);
    }

    private IEnumerator Dance()
    {
        if (_listFunAnimations.Count == 0 || _listIdRandom.Count == 0)
        {
            SetNewState(StateFunCharacter.Wait);
            yield break;
        }

        // The clamp keeps the drawn number inside the list: with 4 dances, a draw of 4 plays
        // number 3.
        var index = Math.Clamp(RandomDecreaseOutput.GetRandom(_listIdRandom[_indexId]), 0, _listFunAnimations.Count - 1);
        var dance = SetAnimation(_listFunAnimations[index], false);
        if (dance is not null)
            yield return dance.WaitForCompletion();
        SetNewState(_isTouch ? StateFunCharacter.Idle : StateFunCharacter.Wait);
    }

    private IEnumerator JumpIn()
    {
        _caruselRoof?.Open(JumpInRoofSeconds);
        // Shrinks to half size on the way in; JumpOut tweens back to the stored scale, so the
        // halving does not build up over repeated shows.
        Transform.TweenScale(_storedScale * 0.5f, ScaleSeconds);
        SetAnimation(_endAnim, false);
        var inside = _pointInside?.Position ?? _storedPosition;
        yield return Transform.TweenPosition(inside, LengthOf(_startAnim)).SetEase(Easing.Linear);
        // A child holding again by now sends it straight back out without passing through Hide.
        SetNewState(_isTouch ? StateFunCharacter.JumpOut : StateFunCharacter.Hide);
    }
}
