using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;

/// <summary>Wiggles a row of props one after another, pass after pass, to draw the eye.</summary>
public sealed class Shaker : Component
{
    private const string PassName = "ShakePass";

    public List<Transform> _listItems = [];

    /// <summary>Degrees per axis.</summary>
    public Vector3 _shakeStrength;

    public float _shakeDuration;

    public float _timeBetweenItems;

    /// <summary>Seconds from the start of one pass to the start of the next.</summary>
    public float _cooldown;

    static Shaker() => WorldState.Resetting += () => Instance = null;

    /// <summary>The one created last, while it lives.</summary>
    public static Shaker? Instance { get; private set; }

    public void StartShake()
    {
        if (_cooldown > 0f)
            CallRepeating(nameof(LaunchShakePass), 0f, _cooldown);
        else
            CallLater(nameof(LaunchShakePass), 0f);
    }

    /// <summary>No further item starts shaking; shakes already started run to their end.</summary>
    public void StopShake()
    {
        CancelCalls(nameof(LaunchShakePass));
        StopRoutine(PassName);
    }

    public void LaunchShakePass() => StartRoutine(Pass(), PassName);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator Pass()
    {
        var between = new WaitSeconds(_timeBetweenItems);
        foreach (var item in _listItems)
        {
            if (!item || !item.SceneObject.ActiveInHierarchy)
                continue;
            item.ShakeRotation(_shakeDuration, _shakeStrength, 10, 90f);
            yield return between;
        }
    }
}
