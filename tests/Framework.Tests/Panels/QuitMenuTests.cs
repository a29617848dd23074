/*
 * Checks the quit question from both ends: a back key press or a direct call opens a WarningPanel,
 * and the panel's buttons or another back key decide what follows. The constructor puts a QuitMenu
 * in the scene, hooks a counter to the static quit event and steps the host once before a test
 * begins. Dispose unhooks the counter before the base cleans up, so quits raised later are not
 * counted here.
 */
using Engine.Core;
using Engine.Platform;
using Vorn;

namespace Framework.Tests.Panels;

public class QuitMenuTests : PanelTest
{
    private readonly QuitMenu menu;
    private int quits;

    public QuitMenuTests()
    {
        menu = new SceneObject("QuitMenu").AddComponent<QuitMenu>();
        AppInfo.QuitRequested += CountQuit;
        Host.Step();
    }

    public override void Dispose()
    {
        AppInfo.QuitRequested -= CountQuit;
        base.Dispose();
    }

    private static int LivePanels => EngineObject.FindAll<WarningPanel>().Count;

    [Fact]
    public void The_back_key_asks_and_a_second_back_key_closes_the_question_without_quitting()
    {
        PressBack();
        var question = menu.panel!;
        Assert.Equal("Do you want to quit ?", question.Text);
        Assert.True(question.accept_button!.SceneObject.ActiveSelf && question.cancel_button!.SceneObject.ActiveSelf);

        PressBack();
        Assert.True(question.disposed);
        // The question is disposed but its object is still closing, so this press must not open
        // another: the live count stays at 1.
        PressBack();
        Assert.Equal(1, LivePanels);
        Host.StepSeconds(0.6f);

        Assert.Equal(0, LivePanels);
        Assert.Equal(0, quits);
        PressBack();
        Assert.Equal(1, LivePanels);
    }

    [Fact]
    public void Yes_quits_and_keeps_the_question_and_no_closes_it()
    {
        menu.ShowQuitDialogue();
        Host.StepSeconds(0.4f);

        Tap(menu.panel!.accept_button!);
        Assert.Equal(1, quits);
        Assert.False(menu.panel.disposed);

        Tap(menu.panel.cancel_button!);
        Assert.True(menu.panel.disposed);
    }

    [Fact]
    public void Without_a_quit_menu_the_back_key_asks_nothing()
    {
        EngineObject.Destroy(menu.SceneObject);
        Host.Step();

        PressBack();

        Assert.False(WarningPanel.IsShown);
    }

    private void CountQuit() => quits++;
}
