using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Vorn;

/// <summary>
/// Answers the back key with a question, in the current language, whether to stop playing: yes closes the game,
/// no, a tap outside or a second back key closes the question. A back key while the closed question is still
/// going away does nothing.
/// </summary>
public class QuitMenu : Component
{
    public string localizationKey = "quit_dialogue";
    public string defaultMessage = "Do you want to quit ?";

    [NonSerialized]
    public WarningPanel? panel;

    /// <summary>Shows the question, or closes it when it is shown.</summary>
    public void ShowQuitDialogue()
    {
        if (EngineObject.IsAlive(panel))
        {
            panel!.HideMessage();
            return;
        }

        var question = Localization.LocalizationManager.GetString(localizationKey, defaultMessage);
        panel = WarningPanel.Show(question, false, true)
            .OnAccept(AppInfo.Quit, false)
            .OnCancel(null, true)
            .OnFadeClick(null, true);
    }

    public void ShowQuitDialogue(Key key)
    {
        if (key == Key.Escape)
            ShowQuitDialogue();
    }

    public void HideDialogue()
    {
        if (EngineObject.IsAlive(panel))
            panel!.HideMessage();
        panel = null;
    }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= ShowQuitDialogue;
}
