namespace Carousel_v2;

public sealed partial class DragnDropTicket
{
    /// <summary>Where a ticket of the ticket area is: resting, dragged, gliding back, or given to a rider.</summary>
    public enum TicketState
    {
        InHand = 0,
        Drag = 1,
        ReturnToHand = 2,
        TurnOff = 3,
    }
}
