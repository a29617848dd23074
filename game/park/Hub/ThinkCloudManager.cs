/*
 * Shows one thought cloud at a time when the walkers or the park report idling. Each such event
 * lands in ResetTimer, which drops the running routine, clears the clouds and starts ShowRoutine
 * afresh. The routine uses the two current indices and advances them once the cloud has had its
 * time.
 */
using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Vorn;

namespace Carousel_v2;

/// <summary>
/// Whenever the family stands still, one of them thinks of a ride: a cloud grows over a head with a ride in it, the
/// next walker and the next ride each time. A finger on the screen or a step away clears the clouds.
/// </summary>
public sealed partial class ThinkCloudManager : Component
{
    public ParkController? parkController;
    public List<CharacterThinkCloudData> listData = [];
    public float _timeShowCloud = 2f;
    public List<Sprite> _listIcons = [];

    /// <summary>
    /// Advances together with the cloud index, but each wraps at its own list's length: with 3
    /// walkers and 4 icons the pairs run 0-0, 1-1, 2-2, 0-3, 1-0.
    /// </summary>
    [NonSerialized]
    public int _currentIconIndex;

    [NonSerialized]
    public int _currentCloudIndex;

    [NonSerialized]
    private Routine? _timer;

    [NonSerialized]
    private Action? reset;

    [NonSerialized]
    private Action? turnOff;

    [NonSerialized]
    private Action<Gesture>? touched;

    /// <summary>
    /// Several idle events in a row, from the park and from the walkers, leave just the last
    /// routine running.
    /// </summary>
    public void ResetTimer()
    {
        StopShowing();
        TurnOffAllClouds();
        _timer = StartRoutine(ShowRoutine());
    }

    public void TurnOffAllClouds()
    {
        foreach (var data in listData)
            data.thinkCloud?.TurnOff();
    }

    /// <summary>
    /// Picks nothing at random itself: the variety comes from the shuffle in OnStart. Both indices
    /// must be in range, so neither list may be empty.
    /// </summary>
    public void SetRandomIconToCloud() => listData[_currentCloudIndex].thinkCloud?.SetSprite(_listIcons[_currentIconIndex]);

    protected override void OnStart()
    {
        _listIcons = Utils.Shuffle(_listIcons, true);
        TurnOffAllClouds();
    }

    protected override void OnEnable()
    {
        reset ??= ResetTimer;
        turnOff ??= TurnOffAllClouds;
        touched ??= _ =>
        {
            StopShowing();
            TurnOffAllClouds();
        };
        TouchGestures.TouchDown += touched;
        if (parkController is not null)
            parkController.OnIdlePlayers += reset;
        foreach (var data in listData)
        {
            if (data.personage is null)
                continue;
            data.personage.OnIdle += reset;
            // A step only clears the clouds; the routine keeps waiting and still advances the
            // indices, whereas a touch stops it too.
            data.personage.OnMove += turnOff;
        }
    }

    protected override void OnDisable()
    {
        TouchGestures.TouchDown -= touched;
        if (parkController is not null)
            parkController.OnIdlePlayers -= reset;
        foreach (var data in listData)
        {
            if (data.personage is null)
                continue;
            data.personage.OnIdle -= reset;
            data.personage.OnMove -= turnOff;
        }
    }

    private void StopShowing()
    {
        if (_timer is not null)
            StopRoutine(_timer);
        _timer = null;
    }

    private IEnumerator ShowRoutine()
    {
        // Empty lists would break both the indexing and the remainders below.
        if (listData.Count == 0 || _listIcons.Count == 0)
            yield break;
        SetRandomIconToCloud();
        var cloud = listData[_currentCloudIndex].thinkCloud;
        cloud?.TurnOn();
        // With 2 seconds of showing and four parts at 0.25 seconds each, the wait is 3 seconds.
        yield return new WaitSeconds(_timeShowCloud + (cloud?.GetShowTime() ?? 0f));
        // Reached only after the full wait, so a show cut short by a touch or reset comes back
        // with the same walker and ride.
        _currentCloudIndex = (_currentCloudIndex + 1) % listData.Count;
        _currentIconIndex = (_currentIconIndex + 1) % _listIcons.Count;
        _timer = null;
    }
}
