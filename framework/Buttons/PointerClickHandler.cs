using Engine.Core;
using Engine.UI;

namespace Vorn;

/// <summary>A click with an event, for objects whose reaction is set by a scene or by the code that owns them.</summary>
public class PointerClickHandler : PointerClickBase
{
    public readonly SceneEvent<PointerEventData> click = new();

    /// <summary>Adds a handler to <see cref="click"/>; answers this component, for chaining.</summary>
    public PointerClickHandler OnClick(Action<PointerEventData> handler)
    {
        click.AddListener(handler);
        return this;
    }

    public override void Click(PointerEventData eventData) => click.Invoke(eventData);
}
