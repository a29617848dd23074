using Engine.Core;

namespace Carousel_v2;

/// <summary>Presses the coaster's Go on the first frame, for the developer scene that shows a run.</summary>
public sealed class PressGoOnStart : Component
{
    protected override void OnStart() => RollerCoaster.Instance?.OnTouchDown();
}
