using Engine.Core;
using Engine.Time;
using Engine.Tweens;
using Vorn;

namespace Game.Scripts.Tovel;

/// <summary>
/// The idle timer of one hintable step: when the child does nothing for the idle time it shows the step's hint (and
/// again a little later), after the hints are used up it does the step for the child once, and at the next time-out
/// it stops. Activity reported by the step hides a showing hint and starts the idle time again.
/// </summary>
public sealed class HelperItem : Component
{
    /// <summary>The step; must implement <see cref="IHelperItem"/>.</summary>
    public Component? helperItem;

    public bool isActive;
    public bool infinityTips;
    public int showTipsCount = 3;

    /// <summary>Seconds added to every idle time, and the gap before a hint is shown again.</summary>
    public float delayBetweenTips = 3f;

    /// <summary>Act for the child once when the hints are used up.</summary>
    public bool doInsteadPlayer = true;

    [NonSerialized]
    private bool _isTip;

    [NonSerialized]
    private IHelperItem? _iHelperItem;

    [NonSerialized]
    private Tween _showTipTween;

    [NonSerialized]
    private float _tipTimer;

    [NonSerialized]
    private Action? onActive;

    [NonSerialized]
    private Action? onRestore;

    [NonSerialized]
    private Action? onInactive;

    [NonSerialized]
    private Action? showAgain;

    [field: NonSerialized]
    public event Action? TimeOut;

    [field: NonSerialized]
    public event Action? ShowTip;

    [field: NonSerialized]
    public event Action? DoInsteadPlayer;

    private IHelperItem Step => _iHelperItem ?? throw new InvalidOperationException("HelperItem | the step is not set up | " + Name);

    public void SetHelperActive(bool active)
    {
        isActive = active;
        _tipTimer = GetDelay();
        if (!active)
            StopTipTween();
    }

    public void RestoreTimer()
    {
        _tipTimer = GetDelay();
        StopTipTween();
    }

    public void IHelperItemOnActiveHelper()
    {
        isActive = true;
        _tipTimer = GetDelay();
    }

    public void IHelperItemOnRestoreHelper() => RestoreTimer();

    public void IHelperItemOnInactiveHelper()
    {
        isActive = false;
        _tipTimer = GetDelay();
        StopTipTween();
    }

    /// <summary>The idle time in seconds: longer in the A/B modes 2 and 5, plus the gap between hints.</summary>
    public float GetDelay()
    {
        var idle = AnalyticsManager.game_mode switch
        {
            2 => GameRandom.Range(3f, 4f),
            5 => GameRandom.Range(4f, 6f),
            _ => 3f,
        };
        return idle + delayBetweenTips;
    }

    /// <summary>Shows the hint now and once more after the gap, on real time.</summary>
    public void OnShowTip()
    {
        _isTip = true;
        Step.ShowTip();
        _showTipTween = Tweening.DelayedCall(delayBetweenTips, showAgain ??= () => Step.ShowTip(), true).SetTarget(this);
    }

    public void StopTipTween()
    {
        if (!_isTip)
            return;
        QVirtual.KillTween(_showTipTween);
        Step.StopTip();
        _isTip = false;
    }

    protected override void OnCreate()
    {
        if (helperItem is null)
            throw new InvalidOperationException("HelperItem.OnCreate | helperItem == null | " + Name);
        _iHelperItem = helperItem as IHelperItem
            ?? throw new InvalidCastException("Invalid cast the " + helperItem.GetType().FullName + " to IHelperItem.");
    }

    protected override void OnEnable()
    {
        if (_iHelperItem is not { } step)
            return;
        step.ActiveHelper += onActive ??= IHelperItemOnActiveHelper;
        step.RestoreHelper += onRestore ??= IHelperItemOnRestoreHelper;
        step.InactiveHelper += onInactive ??= IHelperItemOnInactiveHelper;
    }

    protected override void OnDisable()
    {
        if (_iHelperItem is not { } step)
            return;
        step.ActiveHelper -= onActive;
        step.RestoreHelper -= onRestore;
        step.InactiveHelper -= onInactive;
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        _tipTimer -= GameTime.Delta;
        if (_tipTimer > 0f)
            return;

        _tipTimer = GetDelay();
        StopTipTween();
        TimeOut?.Invoke();
        if (infinityTips || showTipsCount > 0)
        {
            showTipsCount--;
            OnShowTip();
            ShowTip?.Invoke();
        }
        else if (doInsteadPlayer)
        {
            doInsteadPlayer = false;
            Step.DoInsteadPlayer();
            DoInsteadPlayer?.Invoke();
        }
        else
        {
            isActive = false;
        }
    }
}
