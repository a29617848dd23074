/*
 * Drives a target as a state machine in which SetNewState stores the state and starts the tween or
 * routine that leads to the next one. Enabling enters Hide, a short random wait leads to Rising,
 * and the finished rise leads to Ready. Only a tap moves it on to Fall, which ends in Hide and
 * closes the loop. Disabling breaks the loop and parks the target in Wait.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Vorn.Audio;

namespace Carousel_v2.TrainGame;

/// <summary>
/// A pop-up target beside the track: it rises, waits to be tapped (lighting up if it waits long), and when tapped
/// the riders fire, it rings and falls, to rise again a moment later while its game goes on.
/// </summary>
public sealed partial class ShootTargetController : Component, IPointerDownHandler
{
    public const float HitDelay = 0.2f;
    public const float HitVolume = 0.5f;

    public float _timeFall = 0.3f;
    public float _timeRise = 0.4f;
    public float _timeCooldown = 10f;
    public float _timeAfterReadyState = 3f;
    public SceneObject? _light;
    public ParticleSystem? _particles;
    public string _soundShot = "shot";
    public string _soundHit = "alto-gong-metal-hit";

    [NonSerialized]
    public TargetState _currentState;

    /// <summary>
    /// Set when Falling begins and cleared on entering Hide, so a second Fall cannot start another
    /// routine, and a fall cut off by disabling does not block the next one.
    /// </summary>
    [NonSerialized]
    public bool _isFallStarted;

    /// <summary>
    /// The pending light-up, kept so that a tap can cancel it; null once the light is on.
    /// </summary>
    [NonSerialized]
    private Routine? lightUp;

    public TargetState GetState() => _currentState;

    public void SetNewState(TargetState state)
    {
        _currentState = state;
        switch (state)
        {
            case TargetState.Wait:
                SetHeight(0f);
                break;
            case TargetState.Hide:
                _isFallStarted = false;
                if (SceneObject.ActiveInHierarchy)
                    StartRoutine(RiseLater());
                break;
            case TargetState.Rising:
                Transform.TweenScaleY(1f, _timeRise).SetEase(Easing.Linear).OnComplete(() => SetNewState(TargetState.Ready));
                break;
            case TargetState.Ready:
                if (SceneObject.ActiveInHierarchy)
                    lightUp = StartRoutine(LightUpLater());
                break;
            case TargetState.Fall:
                if (!_isFallStarted && SceneObject.ActiveInHierarchy)
                    StartRoutine(Falling());
                break;
        }
    }

    /// <summary>Only a target standing up counts a hit.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_currentState != TargetState.Ready)
            return;
        _particles?.Play(true);
        // Without this stop, a target tapped before _timeAfterReadyState has passed would light up
        // while falling or lying flat.
        StopRoutine(lightUp);
        lightUp = null;
        _light?.SetActive(false);
        var fun = TrainFunElementManager.Instance;
        fun?.PlayAnimInTrain(TrainFunElementManager.PistolAnimation, TrainFunElementManager.SitAnimation);
        SetNewState(TargetState.Fall);
        fun?.AddShot(0);
    }

    protected override void OnCreate() => SetNewState(TargetState.Wait);

    protected override void OnEnable()
    {
        // The target may have been disabled at any height, so it is flattened and darkened before
        // the cycle restarts.
        SetHeight(0f);
        _light?.SetActive(false);
        SetNewState(TargetState.Hide);
    }

    protected override void OnDisable()
    {
        // Ends a running rise first, since its completion would otherwise move a disabled target
        // on to Ready.
        Tweening.Kill(Transform);
        SetNewState(TargetState.Wait);
    }

    private IEnumerator RiseLater()
    {
        // The division by 10 makes the default _timeCooldown of 10 a wait of 0 to 1 second,
        // counted in real time.
        yield return new WaitRealSeconds(GameRandom.Range(0f, _timeCooldown) / 10f);
        SetNewState(TargetState.Rising);
    }

    private IEnumerator LightUpLater()
    {
        yield return new WaitSeconds(_timeAfterReadyState);
        _light?.SetActive(true);
        lightUp = null;
    }

    private IEnumerator Falling()
    {
        _isFallStarted = true;
        AudioController.PlaySound(_soundShot, StreamGroup.FX);
        yield return new WaitSeconds(HitDelay);
        AudioController.PlaySound(_soundHit, StreamGroup.FX, HitVolume);
        // Yielding the tween holds the routine until the target is flat, and only then does Hide
        // start the next wait.
        yield return Transform.TweenScaleY(0f, _timeFall).SetEase(Easing.Linear);
        SetNewState(TargetState.Hide);
    }

    private void SetHeight(float y) => Transform.LocalScale = Transform.LocalScale with { Y = y };
}
