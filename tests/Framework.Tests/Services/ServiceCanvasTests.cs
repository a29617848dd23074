/*
 * Checks the overlay canvas that ServiceContainer makes on first use and the UI agents that
 * CheckUIAgent puts under it. The constructor starts a scene and registers a template for Panel,
 * while Lonely has none, which gives the failing case. Tests then look at the canvas, its children
 * and the logged Problems.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Services;

public class ServiceCanvasTests : FrameworkTest
{
    public sealed class Panel : AgentObject<Panel>
    {
    }

    public sealed class Lonely : AgentObject<Lonely>
    {
    }

    public ServiceCanvasTests()
    {
        Host.Registry.Add("Menu", 1, _ => { }).Add("Map", 3, _ => { });
        Host.Start("Menu");
        Content.RegisterTemplate("Services/CanvasPanel", () =>
        {
            var root = new SceneObject("CanvasPanel");
            root.AddComponent<RectTransform>();
            root.AddComponent<Panel>();
            return root;
        });
    }

    [Fact]
    public void The_first_use_makes_the_container_and_its_overlay_canvas_above_every_scene_once()
    {
        var canvas = ServiceContainer.canvas;

        Assert.Equal("ServiceCanvas", canvas.SceneObject.Name);
        Assert.Same(ServiceContainer.gameObject.Transform, canvas.Parent);
        var made = canvas.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal(CanvasRenderMode.ScreenOverlay, made.RenderMode);
        Assert.Equal(32766, made.SortingOrder);
        Assert.NotNull(EventSystem.Current);
        Engine.Scenes.SceneDirector.LoadScene("Map");
        Host.Step();
        // The same reference after a scene load means the canvas was neither destroyed with the
        // old scene nor built again.
        Assert.Same(canvas, ServiceContainer.canvas);
    }

    [Fact]
    public void A_ui_agent_made_first_goes_below_the_other_service_ui()
    {
        var other = new SceneObject("Other");
        // This child is attached before the panel, so a panel merely appended would get sibling
        // index 1 instead of 0.
        other.AddComponent<RectTransform>().SetParent(ServiceContainer.canvas, false);

        Assert.True(Panel.CheckUIAgent("Services/CanvasPanel", true));
        Assert.True(Panel.CheckUIAgent("Services/CanvasPanel", true));

        Assert.Equal(0, Panel.Instance!.Transform.SiblingIndex);
        // One child is the other object and one is the panel: the second CheckUIAgent call
        // answered true without making another copy.
        Assert.Equal(2, ServiceContainer.canvas.ChildCount);
    }

    [Fact]
    public void A_ui_agent_without_its_template_is_not_made_and_says_so()
    {
        Assert.False(Lonely.CheckUIAgent("Services/Missing", false));

        Assert.Null(Lonely.Instance);
        Assert.Equal(typeof(Lonely).FullName + ": Prefab not found to path Services/Missing", Assert.Single(Problems).Message);
    }
}
