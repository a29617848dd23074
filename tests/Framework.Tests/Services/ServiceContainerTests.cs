/*
 * Checks the container object that holds services and the one-instance rule of AgentObject, using
 * Probe as a sample agent. Agents come from CheckAgent, from a template or from a scene that
 * places two. Each test starts a scene, makes or destroys objects and steps the host where
 * destruction is deferred. It then compares Instance, the container's contents and the logged
 * Problems.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Services;

public class ServiceContainerTests : FrameworkTest
{
    /// <summary>
    /// Static, so it keeps counting across test instances and each registration gets a path of its
    /// own.
    /// </summary>
    private static int templateCounter;

    public sealed class Probe : AgentObject<Probe>
    {
        /// <summary>
        /// Counts how often OnCreate ran on this one component, not over all probes.
        /// </summary>
        public int created;

        protected override void OnCreate()
        {
            base.OnCreate();
            created++;
        }
    }

    public ServiceContainerTests()
    {
        Host.Registry
            .Add("Menu", 1, _ => { })
            .Add("Twice", 2, _ =>
            {
                // Creation order matters: the first probe to be made becomes the instance and the
                // second is the duplicate.
                new SceneObject("first").AddComponent<Probe>();
                new SceneObject("second").AddComponent<Probe>();
            });
    }

    private static string RegisterProbeTemplate()
    {
        var path = "Services/ProbeTemplate" + ++templateCounter;
        Content.RegisterTemplate(path, () =>
        {
            var root = new SceneObject("ProbeTemplate");
            root.AddComponent<Probe>();
            return root;
        });
        return path;
    }

    [Fact]
    public void The_container_is_made_once_on_first_use_and_survives_scene_changes()
    {
        Host.Start("Menu");
        var container = ServiceContainer.gameObject;

        Assert.Equal("ServiceContainer", container.Name);
        Assert.Same(container, ServiceContainer.gameObject);
        SceneDirector.LoadScene("Twice");
        Host.Step();

        // Engine objects convert to bool as a check that they are still alive. A destroyed object
        // can still be a non-null reference, so a null check would prove less.
        Assert.True(container);
        Assert.Same(container, ServiceContainer.gameObject);
        Assert.Equal("Twice", SceneDirector.ActiveScene!.Name);
    }

    [Fact]
    public void A_destroyed_container_is_made_again_on_the_next_use()
    {
        Host.Start("Menu");
        var first = ServiceContainer.gameObject;
        // Destroys at once, so the next use already finds no container, without a frame in
        // between.
        EngineObject.DestroyNow(first);

        var second = ServiceContainer.gameObject;

        Assert.NotSame(first, second);
        Assert.True(second);
    }

    [Fact]
    public void Check_agent_twice_makes_one_component_on_the_container()
    {
        Host.Start("Menu");
        Probe.CheckAgent();
        Probe.CheckAgent();
        Host.Step();

        Assert.NotNull(Probe.Instance);
        Assert.Same(ServiceContainer.gameObject, Probe.Instance!.SceneObject);
        Assert.Single(ServiceContainer.gameObject.GetComponents<Probe>());
        Assert.True(Probe.Instance);
    }

    [Fact]
    public void An_agent_placed_twice_in_a_scene_keeps_the_first_and_removes_the_second()
    {
        Host.Start("Twice");
        var first = SceneObject.Find("first")!.GetComponent<Probe>();
        var second = SceneObject.Find("second")!.GetComponent<Probe>();

        Assert.Same(first, Probe.Instance);
        // The duplicate is switched off straight away, but its component is removed during the
        // next step. Its scene object stays, which matters when other components share it.
        Assert.False(second!.Enabled);
        Host.Step();

        Assert.Null(SceneObject.Find("second")!.GetComponent<Probe>());
        Assert.NotNull(SceneObject.Find("second"));
        Assert.Same(first, Probe.Instance);
    }

    [Fact]
    public void A_destroyed_agent_leaves_room_for_a_new_one()
    {
        Host.Start("Menu");
        Probe.CheckAgent();
        var old = Probe.Instance!;
        EngineObject.Destroy(old);
        // Destroy takes effect during the step. After it Instance must be a real null, because
        // Assert.Null does not accept a destroyed object that is still referenced.
        Host.Step();

        Assert.Null(Probe.Instance);
        Assert.False((Probe?)null);
        Probe.CheckAgent();
        Assert.NotNull(Probe.Instance);
        Assert.NotSame(old, Probe.Instance);
    }

    [Fact]
    public void The_agents_destroy_refuses_the_container_and_destroys_anything_else()
    {
        Host.Start("Menu");
        var container = ServiceContainer.gameObject;
        var other = new SceneObject("other");

        // The refusal is logged as an error and does not throw, so the next call still runs and
        // destroys the ordinary object.
        Probe.Destroy(container);
        Probe.Destroy(other, 0f);
        Host.Step();

        Assert.True(container);
        Assert.False(other);
        var error = Assert.Single(Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Equal("It is impossible to destroy a service container!", error.Message);
    }

    [Fact]
    public void A_missing_template_is_reported_and_answers_false()
    {
        Host.Start("Menu");

        // The result is false, the log entry is a warning and no instance is left behind.
        Assert.False(Probe.CheckAgent("Nowhere/ProbeTemplate"));

        var warning = Assert.Single(Problems);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Equal(typeof(Probe).FullName + ": Prefab not found to path Nowhere/ProbeTemplate", warning.Message);
        Assert.Null(Probe.Instance);
    }

    [Fact]
    public void A_template_agent_is_copied_under_the_container_once()
    {
        Host.Start("Menu");
        var path = RegisterProbeTemplate();

        Assert.True(Probe.CheckAgent(path));
        // The second call finds the existing agent and answers true. One child and one OnCreate
        // show that the template was not copied again and then thrown away.
        Assert.True(Probe.CheckAgent(path));

        var agent = Probe.Instance!;
        Assert.Equal("ProbeTemplate", agent.SceneObject.Name);
        Assert.Same(ServiceContainer.gameObject.Transform, agent.Transform.Parent);
        Assert.Equal(1, ServiceContainer.gameObject.Transform.ChildCount);
        Assert.Equal(1, agent.created);
    }
}
