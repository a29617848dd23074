/*
 * Checks the service message line: how long it stays, that a later show reuses the same object,
 * and what is left of it when its template is not registered.
 */
using Engine.Assets;
using Vorn;

namespace Framework.Tests.Panels;

public class ServiceMessageTests : PanelTest
{
    [Fact]
    public void A_line_without_a_duration_stays_and_a_later_show_with_one_replaces_the_pending_hide()
    {
        var line = ServiceMessage.Show("loading", 0f);
        Host.StepSeconds(3f);
        Assert.True(line.SceneObject.ActiveSelf);
        Assert.Equal("loading", line.Text);

        ServiceMessage.Show("first", 0.5f);
        ServiceMessage.Show("second", 2f);
        // At 1 s the first hide, due at 0.5 s, would have fired had the second show not replaced
        // it; 1.2 s more makes 2.2 s, past the 2 s hide.
        Host.StepSeconds(1f);
        Assert.True(line.SceneObject.ActiveSelf);
        Host.StepSeconds(1.2f);
        Assert.False(line.SceneObject.ActiveSelf);

        Assert.Same(line, ServiceMessage.Show("again", 0f));
        // Showing again must also leave the line as the last child of the canvas.
        Assert.Same(ServiceContainer.canvas.GetChild(ServiceContainer.canvas.ChildCount - 1), line.Transform);
    }

    [Fact]
    public void Without_the_template_a_bare_line_shows_nothing_and_leaves_the_container_on()
    {
        Content.UnregisterTemplate(ServiceMessage.template_path);

        var line = ServiceMessage.Show("nothing", 0f);
        ServiceMessage.Hide(0f);
        line.HideMessage();

        Assert.True(line.is_empty_template);
        Assert.Equal(string.Empty, line.Text);
        Assert.True(ServiceContainer.gameObject.ActiveSelf);
    }
}
