using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

public sealed partial class GUIManager
{
    public const string RemoveTicketSound = "remove_ticket";

    /// <summary>One ride-ticket icon of the hub's ticket area.</summary>
    [Serializable]
    public sealed class Ticket
    {
        public bool isHide;
        public Transform? ticket;

        /// <summary>Being dragged onto a rider, or already handed over by a drag.</summary>
        public bool IsGivenAway => ticket is not null
            && (!ticket.SceneObject.ActiveSelf || ticket.GetComponent<DragnDropTicket>() is { CurrentState: DragnDropTicket.TicketState.Drag });

        public void Reset()
        {
            if (ticket is null)
                return;
            Tweening.Kill(ticket);
            ticket.SceneObject.SetActive(true);
            ticket.LocalScale = Vector3.One;
            isHide = false;
        }

        /// <summary>The icon shrinks away with a swish; an icon already used stays silent.</summary>
        public void Use()
        {
            if (ticket is null || isHide)
                return;
            ticket.TweenScale(0f, 0.4f).SetEase(Easing.Linear);
            AudioController.PlaySound(RemoveTicketSound, StreamGroup.FX);
            isHide = true;
        }
    }
}
