using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>
/// A tap on a waiting rider sends a ride ticket flying from the ticket area to the rider. A rider standing still is
/// served once until the pressed places are reset; with no ticket left or every ticket in the air nothing flies.
/// </summary>
public sealed class FlyTicketManager : Component
{
    public const float SamePlace = 0.00001f;
    public const float EndScale = 0.2f;

    public static bool IsTicketFly;

    public float _seconds = 0.6f;
    public List<FlyTicket>? _listFlyTickets;

    [NonSerialized]
    public List<Vector3> _listPressedPositions = [];

    static FlyTicketManager() => WorldState.Resetting += () =>
    {
        Instance = null;
        IsTicketFly = false;
    };

    public static FlyTicketManager? Instance { get; private set; }

    public float GetSeconds => _seconds;

    public void StartFlyTicket(Vector3 position)
    {
        if (ParkController.ticketCounter <= 0 || WasPressed(position))
            return;
        var ticket = FreeTicket();
        if (ticket?.TicketTransform is not { } flying)
            return;
        flying.SceneObject.SetActive(true);
        flying.TweenScale(flying.LocalScale * EndScale, _seconds).SetEase(Easing.Linear);
        flying.TweenPosition(position, _seconds).SetEase(Easing.Linear).OnComplete(ticket.Rest);
        _listPressedPositions.Add(position);
    }

    public void ResetPressedPoints() => _listPressedPositions.Clear();

    protected override void OnCreate()
    {
        var tickets = _listFlyTickets ?? throw new InvalidOperationException("FlyTicketManager | LaunchTickets | _listFlyTickets == NULL");
        Instance = this;
        ResetPressedPoints();
        foreach (var ticket in tickets)
            ticket.Init();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private bool WasPressed(Vector3 position)
    {
        foreach (var pressed in _listPressedPositions)
        {
            if (Vector3.Distance(pressed, position) < SamePlace)
                return true;
        }

        return false;
    }

    private FlyTicket? FreeTicket()
    {
        foreach (var ticket in _listFlyTickets!)
        {
            if (ticket.TicketTransform is { } t && !t.SceneObject.ActiveSelf)
                return ticket;
        }

        return null;
    }
}
