using Engine.Rendering;
using Engine.Tweens;
using Vorn;

/// <summary>A put-away scene whose panel slides in from the left edge and out again at the end.</summary>
public abstract class SlidingPanelLayoutController : ALayoutSceneController
{
    public const float PanelShownX = 1.8f;
    public const float PanelHiddenX = -2f;

    public override void ShowPanel(bool show)
    {
        if (itemsPanel is not null)
            itemsPanel.TweenPositionX(GetScreen.left + (show ? PanelShownX : PanelHiddenX), 1f);
    }

    /// <summary>The view glides up or down to the height.</summary>
    protected static void MoveCameraTo(float y)
    {
        if (Camera.Main is { } camera)
            camera.Transform.TweenPositionY(y, 0.5f).SetEase(Easing.Linear);
    }
}
