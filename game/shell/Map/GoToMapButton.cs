using Engine.UI;
using Vorn;
using Vorn.SceneManagement;

/// <summary>Leaves a scene of an errand for the map, moving the errand on to its next drive.</summary>
public sealed class GoToMapButton : PointerClickBase
{
    public override void Click(PointerEventData eventData) => Next();

    public void Next()
    {
        MapController.NextScenarioIndex();
        SceneLoader.SwitchToScene(Scenes.Map, -1f);
    }
}
