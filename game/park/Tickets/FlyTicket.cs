using Engine.Core;

namespace Carousel_v2;

/// <summary>One pooled flying ticket and the marker of where it rests.</summary>
[Serializable]
public sealed class FlyTicket
{
    public Transform? TicketTransform;

    [NonSerialized]
    public Transform? StartTransform;

    /// <summary>Makes the resting marker beside the ticket and hides the ticket.</summary>
    public void Init()
    {
        var ticket = TicketTransform ?? throw new InvalidOperationException("FlyTicketManager | FlyTicket | Init | TicketTransform == NULL");
        var marker = new SceneObject(ticket.SceneObject.Name + " Start");
        marker.Transform.SetParent(ticket.Parent, false);
        marker.Transform.Position = ticket.Position;
        marker.Transform.WorldRotation = ticket.WorldRotation;
        marker.Transform.LocalScale = ticket.LocalScale;
        StartTransform = marker.Transform;
        ticket.SceneObject.SetActive(false);
    }

    /// <summary>Back on its marker at once.</summary>
    public void Rest()
    {
        if (TicketTransform is null || StartTransform is null)
            return;
        TicketTransform.SceneObject.SetActive(false);
        TicketTransform.Position = StartTransform.Position;
        TicketTransform.LocalScale = StartTransform.LocalScale;
        TicketTransform.WorldRotation = StartTransform.WorldRotation;
    }
}
