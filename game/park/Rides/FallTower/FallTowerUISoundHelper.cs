/*
 * Prompts for taps while the component is enabled: OnEnable places a finger and starts the Prompts
 * routine, which repeats voice, finger and pause, and OnDisable stops it and releases the finger.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Vorn.Audio;
using Vorn_Tutorials;

namespace Carousel_v2;

/// <summary>
/// The tower panel's prompts: while the panel shows, a voice asks for taps every few seconds and a finger taps the
/// button for a moment.
/// </summary>
public sealed class FallTowerUISoundHelper : Component
{
    public List<string> _listRepeatableVoices = [];
    public float _repeatRate = 5f;
    public Transform? _goBtn;

    [NonSerialized]
    public Finger? _finger;

    [NonSerialized]
    private Routine? prompts;

    protected override void OnEnable()
    {
        PlaceFinger();
        // Without voices the routine isn't started, because Prompts picks from the list by index
        // and needs at least one entry.
        if (_listRepeatableVoices.Count > 0)
            prompts = StartRoutine(Prompts());
    }

    protected override void OnDisable()
    {
        StopRoutine(prompts);
        prompts = null;
        _finger?.Release();
        _finger = null;
    }

    private IEnumerator Prompts()
    {
        while (true)
        {
            var voice = _listRepeatableVoices[GameRandom.Range(0, _listRepeatableVoices.Count)];
            yield return new WaitSeconds(AudioController.PlaySound(voice, StreamGroup.VOICE, 1f, false));
            PlaceFinger();
            _finger?.Show();
            _finger?.SetAnimation(FingerAnimations.Tap_Up, FingerAnimations.None, true);
            // The repeat rate is split 1 to 2: at 5 seconds the finger shows for about 1.67 and
            // stays hidden for about 3.33, both after the wait for the voice.
            yield return new WaitSeconds(_repeatRate / 3f);
            _finger?.Hide();
            yield return new WaitSeconds(2f * _repeatRate / 3f);
        }
    }

    private void PlaceFinger()
    {
        if (_goBtn is null)
            return;
        // A finger that is no longer alive is replaced by another from FingerManager, hidden at
        // first. If there is still no template after Init, _finger isn't replaced.
        if (_finger is null || !IsAlive(_finger))
        {
            if (FingerManager.fingerTemplate is null)
                FingerManager.Init();
            if (FingerManager.fingerTemplate is null)
                return;
            _finger = FingerManager.GetAvaliableFinger();
            _finger.Hide();
        }

        _finger.Transform.Position = _goBtn.Position;
    }
}
