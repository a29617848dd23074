using Engine.Core;
using Vorn;

namespace Morvek.Recipes;

/// <summary>Shows the service pop-ups one after another, a fixed number of frames each, so every one can be looked at.</summary>
internal sealed class ServicePanelTour : Component
{
    public const int FramesEach = 180;

    private int frame;
    private int shown = -1;
    private WarningPanel? panel;

    protected override void OnUpdate()
    {
        var step = frame++ / FramesEach % 3;
        if (step == shown)
            return;
        shown = step;
        if (EngineObject.IsAlive(panel))
            panel!.HideMessage();
        panel = step switch
        {
            0 => AskToQuit(),
            1 => WarningPanel.ShowPleaseWait(false, true),
            _ => WarningPanel.ShowNoConnection(false, true),
        };
    }

    private static WarningPanel? AskToQuit()
    {
        var menu = EngineObject.FindFirst<QuitMenu>();
        if (menu is null)
            return null;
        menu.ShowQuitDialogue();
        return menu.panel;
    }
}
