using Engine.Core;

namespace Carousel_v2;

/// <summary>Presses the coaster's Go and greens the first light on the first frame, for the developer scene that shows a run.</summary>
public sealed class PressGoOnStart : Component
{
    protected override void OnStart()
    {
        LightSwitchController? first = null;
        foreach (var light in EngineObject.FindAll<LightSwitchController>())
        {
            if (first is null || light.Transform.Position.X < first.Transform.Position.X)
                first = light;
        }

        first?.OnMouseDown();
        RollerCoaster.Instance?.OnTouchDown();
    }
}
