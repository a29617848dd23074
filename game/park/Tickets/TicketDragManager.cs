using Engine.Core;

/// <summary>
/// Tells the park's scene when a ride ticket starts and stops being dragged, so targets can light up meanwhile.
/// Each event is raised only when someone listens.
/// </summary>
public sealed class TicketDragManager : Component
{
    static TicketDragManager() => WorldState.Resetting += () => Instance = null;

    /// <summary>The one created last, while it lives; a scene without one has none.</summary>
    public static TicketDragManager? Instance { get; private set; }

    public event Action? DragStart;

    public event Action? DragEnd;

    /// <summary>True while a ticket is dragged.</summary>
    public bool IsDrag { get; private set; }

    public void StartDrag()
    {
        IsDrag = true;
        DragStart?.Invoke();
    }

    /// <summary>The drag ended, by letting go or by dropping the ticket on a ride.</summary>
    public void StopDrag()
    {
        IsDrag = false;
        DragEnd?.Invoke();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
