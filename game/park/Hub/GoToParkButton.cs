using Engine.UI;
using Vorn;
using Vorn.SceneManagement;

namespace Carousel_v2;

/// <summary>Leaves for the map with the errand two steps on, as after a park visit.</summary>
public sealed class GoToParkButton : PointerClickBase
{
    public override void Click(PointerEventData eventData) => Next();

    public void Panel_OnNodeCompleted() => Next();

    private static void Next()
    {
        if (ShellSceneSwitch.GivesWay("GoToParkButton.Next"))
            return;
        MapController.NextScenarioIndex();
        MapController.NextScenarioIndex();
        SceneLoader.SwitchToScene(Scenes.Map, -1f);
    }
}
