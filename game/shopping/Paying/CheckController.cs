/*
 * Moves its object along a list of local positions, one entry per step, and holds at the last.
 * ResetStat puts it on the first entry; Step then drops the running tween and glides on from
 * wherever the object is.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

/// <summary>The receipt: it creeps out of the till a step with every good scanned.</summary>
public sealed class CheckController : Component
{
    public List<Vector3> _listPositions = new();
    public float _timeStepMove = 1f;

    [NonSerialized] public int _currentIndex;

    public void ResetStat()
    {
        _currentIndex = 0;
        if (_listPositions.Count > 0)
            Transform.LocalPosition = _listPositions[0];
    }

    public void Step(float timeStepMove)
    {
        _timeStepMove = timeStepMove;
        Step();
    }

    public void Step()
    {
        Tweening.Kill(Transform);
        // Capped at the last entry: three positions give 0, 1, 2, 2. An empty list gives -1 and
        // throws below.
        _currentIndex = Math.Min(_currentIndex + 1, _listPositions.Count - 1);
        if (_currentIndex < 0 || _currentIndex >= _listPositions.Count)
            throw new InvalidOperationException("if( _currentIndex < 0 || _currentIndex >= _listPositions.Count) _currentIndex = " + _currentIndex.ToString(CultureInfo.InvariantCulture));
        Transform.TweenLocalPosition(_listPositions[_currentIndex], _timeStepMove).SetEase(Easing.Linear);
    }
}
