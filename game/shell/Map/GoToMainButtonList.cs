using Engine.UI;
using Vorn.SceneManagement;

/// <summary>
/// Leaves for the first listed scene that is not the one open (the main menu when none is), ending the errand
/// in progress on the way.
/// </summary>
public sealed class GoToMainButtonList : GoToSceneButton
{
    /// <summary>Scene data.</summary>
    public List<Scenes> _listScenes = [];

    public override void Click(PointerEventData eventData)
    {
        safeTarget = Target().ToString();
        MapController.ResetScenario();
        base.Click(eventData);
    }

    private Scenes Target()
    {
        var active = SceneLoader.GetCurrentScene();
        foreach (var scene in _listScenes)
        {
            if (scene != active)
                return scene;
        }

        return Scenes.MainMenu;
    }
}
