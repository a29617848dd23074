using System.Numerics;
using Engine.Time;
using Game.Scripts.Tovel;
using Vorn;

namespace Game.Scripts.Helpers;

/// <summary>
/// The drag of a hands-on tool: it tells the idle-hint timer that the child is busy (at the start of a drag and about
/// every 2 s of dragging), and can keep the aim hidden on the first try, showing it after a missed drop (in A/B mode 2
/// always).
/// </summary>
public class SimpleDragNDrop : DragNDrop3SSimple
{
    public const int NumberOfUnsuccessfulAttemptsBeforeAiming = 0;
    public const float PlayerActivityDelay = 2f;

    public bool checkPlayerActivity = true;

    /// <summary>The aim depends on the A/B mode and on missed drops.</summary>
    public bool divideBy2N5Aim;

    [NonSerialized]
    private float _lastPlayerActivity;

    [NonSerialized]
    private int _triesToDrop;

    [NonSerialized]
    private bool _defaultShowAim;

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultShowAim = showAim;
    }

    public override void OnDragStart()
    {
        if (_defaultShowAim && divideBy2N5Aim)
            showAim = AnalyticsManager.game_mode == 2 || _triesToDrop > NumberOfUnsuccessfulAttemptsBeforeAiming;
        base.OnDragStart();
        PlayerIsActive();
    }

    public override void OnDrag(Vector2 mousePosition)
    {
        base.OnDrag(mousePosition);
        PlayerIsActive();
    }

    public override void OnDragEnd()
    {
        base.OnDragEnd();
        PlayerIsActive();
    }

    public override void CheckDragEnd(bool success)
    {
        base.CheckDragEnd(success);
        _triesToDrop = success ? 0 : _triesToDrop + 1;
    }

    public void SetCheckPlayerActivity(bool v) => checkPlayerActivity = v;

    /// <summary>Reports the child as busy when the countdown has run out; it only counts down on calls.</summary>
    public void PlayerIsActive()
    {
        if (!isActive || !checkPlayerActivity)
            return;
        _lastPlayerActivity -= GameTime.Delta;
        if (_lastPlayerActivity > 0f)
            return;
        _lastPlayerActivity = PlayerActivityDelay;
        PlayerActivity.OnPlayerActive();
    }
}
