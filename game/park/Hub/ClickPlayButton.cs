using Engine.Core;
using Engine.UI;

namespace Carousel_v2;

/// <summary>A play prompt that goes away once tapped while the family has a ticket and none is in flight.</summary>
public sealed class ClickPlayButton : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (ParkController.ticketCounter > 0 && !FlyTicketManager.IsTicketFly)
            SceneObject.SetActive(false);
    }
}
