using Engine.UI;
using Vorn;
using Vorn.SceneManagement;

/// <summary>Leaves a scene of an errand for the map, moving the errand on to its next drive.</summary>
public sealed class GoToMapButton : PointerClickBase
{
    public override void Click(PointerEventData eventData) => Next();

    public void Next()
    {
        // Tapped as the scene is being left another way: the errand must not move on without the switch.
        if (ShellSceneSwitch.GivesWay("GoToMapButton.Next"))
            return;
        MapController.NextScenarioIndex();
        SceneLoader.SwitchToScene(Scenes.Map, -1f);
    }
}
