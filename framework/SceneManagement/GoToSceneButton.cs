using Engine.UI;

namespace Vorn.SceneManagement;

/// <summary>A click that switches to a scene: the named one when set, else the chosen one.</summary>
public class GoToSceneButton : PointerClickBase
{
    [SceneName]
    public string safeTarget = string.Empty;

    public bool resetGameMode;

    public Scenes target;

    public override void Click(PointerEventData eventData)
    {
        if (resetGameMode)
            AnalyticsManager.game_mode = 0;
        SceneLoaderBase.SwitchToScene(safeTarget.Length > 0 ? safeTarget : target.ToString(), -1f);
    }
}
