using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;

/// <summary>
/// A hand placed in the scene that visits its targets in turn: it shows on a target for a while, hides for a
/// moment, then moves on to the next, starting again after the last, until it is hidden.
/// </summary>
public sealed class HelpFingerController : Component
{
    public bool IsShow;
    public SceneObject? _fingerHelper;

    /// <summary>Clip played on the hand at every target; empty plays none.</summary>
    public string _animStateName = string.Empty;

    public bool _isLoop;
    public List<Transform> _listTargets = [];
    public float _showTimeOnEach = 1f;
    public float _cooldownBetweenTargets = 0.5f;

    private AnimationState? _state;
    private Routine? running;

    public void ShowFinger()
    {
        IsShow = true;
        // A second show while cycling starts afresh rather than running two cycles over one hand.
        StopRoutine(running);
        running = SceneObject.ActiveInHierarchy ? StartRoutine(Routine()) : null;
    }

    public void HideFinger()
    {
        IsShow = false;
        StopRoutine(running);
        running = null;
        SetHandShown(false);
    }

    public void RemoveIndex(int index)
    {
        HideFinger();
        if (index >= 0 && index < _listTargets.Count)
            _listTargets.Remove(_listTargets[index]);
    }

    public void RemoveIndexByTransform(Transform t)
    {
        HideFinger();
        _listTargets.Remove(t);
    }

    public IEnumerator Routine()
    {
        while (IsShow)
        {
            // With nothing to visit the cycle ends rather than spinning on the spot.
            if (_listTargets.Count == 0)
                yield break;
            for (var i = 0; i < _listTargets.Count; i++)
            {
                var target = _listTargets[i];
                if (!IsAlive(target))
                    continue;
                if (IsAlive(_fingerHelper))
                    _fingerHelper!.Transform.Position = target.Position;
                SetHandShown(true);
                if (_state is not null && _animStateName.Length > 0 && _state.Data.FindAnimation(_animStateName) is not null)
                    _state.SetAnimation(0, _animStateName, _isLoop);
                yield return new WaitSeconds(_showTimeOnEach);
                if (!IsShow)
                    yield break;
                SetHandShown(false);
                yield return new WaitSeconds(_cooldownBetweenTargets);
                if (!IsShow)
                    yield break;
            }
        }
    }

    protected override void OnCreate()
    {
        IsShow = false;
        var skeleton = IsAlive(_fingerHelper) ? _fingerHelper!.GetComponentInChildren<SkeletonAnimator>(true) : null;
        _state = skeleton is { IsValid: true } ? skeleton.State : null;
    }

    protected override void OnStart() => HideFinger();

    private void SetHandShown(bool shown)
    {
        if (IsAlive(_fingerHelper))
            _fingerHelper!.SetActive(shown);
    }
}
