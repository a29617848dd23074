using System.Numerics;
using Engine.Animation;
using Engine.Core;

/// <summary>Each time its panel opens, lets the next button of the group, in turn, play its attention animation.</summary>
public sealed class ButtonsAnimatorController : Component
{
    public int _currentIndex;

    public List<SpriteAnimator> _listAnimators = [];

    public void EnableNext()
    {
        if (_listAnimators.Count == 0)
            throw new InvalidOperationException("ButtonsAnimatorController.EnableNext | _listAnimators.Count == 0 | object = " + Name);
        if (_currentIndex < 0 || _currentIndex >= _listAnimators.Count)
            _currentIndex = 0;
        DisableAll();
        _listAnimators[_currentIndex].Enabled = true;
        _currentIndex = _currentIndex + 1 >= _listAnimators.Count ? 0 : _currentIndex + 1;
    }

    /// <summary>Stops every animation and puts each button back at its own size.</summary>
    public void DisableAll()
    {
        foreach (var animator in _listAnimators)
        {
            animator.Enabled = false;
            animator.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnEnable() => EnableNext();
}
