using Engine.Core;
using Engine.UI;

namespace Carousel_v2;

/// <summary>A developer's button that tells whoever listens to show the next ride look.</summary>
public sealed class DebugUpgradeBtn : Component, IPointerClickHandler
{
    static DebugUpgradeBtn() => WorldState.Resetting += () => onClick = null;

    public static event Action? onClick;

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke();
}
