/*
 * Runs one shopper who blocks the aisle, hidden until SpawnCharacter places it. Visibility then
 * decides what happens: coming into view starts either the stroll or the standing cycle, and
 * leaving it stops both and hides the object. _isMove is the switch that OnUpdate reads, and
 * freezing, unfreezing and visibility all set it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Time;

/// <summary>
/// Another shopper beside a shelf of Mum's list: one who may walk and drew the first animation strolls along;
/// any other stands and plays its own animation, or shows its list over and over. It stops while the world is frozen.
/// </summary>
public sealed class RandomCustomerBlocker : Component, IVisibilityHandler
{
    public static readonly string[] StandingCycle = ["ded_show_list_pen", "ded_show_list_pen_idle", "ded_idle_2"];

    public SkeletonAnimator? _skeleton;
    public List<string> _listAnimations = new();
    public float _speed = 2f;
    public bool _isCanMove;
    public bool _isMoveLeft = true;

    [NonSerialized] public bool _isMove;
    [NonSerialized] public int indexRandomAnimation;
    [NonSerialized] private int _direction = -1;
    [NonSerialized] private bool listening;
    [NonSerialized] private Engine.Routines.Routine? cycle;

    /// <summary>
    /// Drawing index 0 is what makes a walker: with three animations, 0 strolls while 1 and 2 play
    /// on the spot, and without _isCanMove even 0 stands.
    /// </summary>
    private bool Walks => indexRandomAnimation == 0 && _isCanMove;

    protected override void OnCreate()
    {
        _skeleton ??= GetComponent<SkeletonAnimator>();
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        // The flag keeps a second enabling from subscribing twice, since the handlers stay
        // attached while the object is inactive and go only in OnDestroy.
        if (listening || PlaygroundController.Instance is null)
            return;
        listening = true;
        PlaygroundController.OnFreezeWorld += OnFreezeWorld;
        PlaygroundController.OnUnfreezeWorld += OnUnfreezeWorld;
    }

    protected override void OnDestroy()
    {
        if (!listening)
            return;
        PlaygroundController.OnFreezeWorld -= OnFreezeWorld;
        PlaygroundController.OnUnfreezeWorld -= OnUnfreezeWorld;
    }

    /// <summary>Placed by a list shelf: an animation drawn, a few units to the right, shown but not yet walking.</summary>
    public void SpawnCharacter(float x, float y, float z, float offsetY)
    {
        // The direction is fixed here, so a later SetIsMoveLeft counts from the next spawn.
        _direction = _isMoveLeft ? -1 : 1;
        if (_skeleton is not null && _skeleton.IsValid)
            _skeleton.Initialize(true);
        indexRandomAnimation = GameRandom.Range(0, _listAnimations.Count);
        if (_isCanMove && _listAnimations.Count > 0)
            Play(_listAnimations[indexRandomAnimation], true);
        var own = Transform.Position;
        Transform.Position = new Vector3(x, own.Y + offsetY, own.Z);
        Transform.LocalPosition += new Vector3(GameRandom.Range(3, 15), 0f, 0f);
        SceneObject.SetActive(true);
        _isMove = false;
    }

    public void OnFreezeWorld()
    {
        // Zero time scale also holds the standing cycle, which waits for its current clip to
        // complete.
        _isMove = false;
        if (_skeleton is not null)
            _skeleton.TimeScale = 0f;
    }

    public void OnUnfreezeWorld()
    {
        if (Walks)
            _isMove = true;
        if (_skeleton is not null)
            _skeleton.TimeScale = 1f;
    }

    public void OnBecameVisible()
    {
        if (Walks)
            _isMove = true;
        SceneObject.SetActive(true);
        if (!_isCanMove)
            cycle = StartRoutine(StandingRoutine());
    }

    public void OnBecameInvisible()
    {
        _isMove = false;
        StopRoutine(cycle);
        SceneObject.SetActive(false);
    }

    public void SetIsMoveLeft(bool left) => _isMoveLeft = left;

    public void StartMove() => _isCanMove = true;

    public void SetSpeed(float speed) => _speed = speed;

    protected override void OnUpdate()
    {
        if (!_isMove)
            return;
        // One frame moves at most one unit, so a long frame causes no jump: at speed 2, 0.1 s
        // gives 0.2, while 0.8 s would give 1.6 and is cut to 1.
        var step = MathF.Min(GameTime.Delta * _speed, 1f);
        Transform.Position += new Vector3(_direction * step, 0f, 0f);
    }

    private IEnumerator StandingRoutine()
    {
        while (true)
        {
            foreach (var name in StandingCycle)
            {
                var entry = Play(name, false);
                // With no usable skeleton there is no entry to wait for, so the routine ends.
                if (entry is null)
                    yield break;
                yield return new Engine.Routines.WaitUntil(() => entry.IsComplete);
            }
        }
    }

    private TrackEntry? Play(string name, bool loop) =>
        _skeleton is not null && _skeleton.IsValid ? _skeleton.State.SetAnimation(0, name, loop) : null;
}
