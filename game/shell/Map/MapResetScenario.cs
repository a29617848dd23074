using Engine.Core;
using Engine.UI;

/// <summary>Makes the button on its object end the errand in progress.</summary>
public sealed class MapResetScenario : Component
{
    protected override void OnStart()
    {
        var button = GetComponent<Button>() ?? throw new InvalidOperationException("MapResetScenario.OnStart | no Button on " + Name);
        button.OnClick.AddListener(MapController.ResetScenario);
    }
}
