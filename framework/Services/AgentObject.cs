using Engine.Assets;
using Engine.Core;

namespace Vorn;

/// <summary>
/// Base of a cross-scene service: one live instance per type, made on demand on the service container.
/// A second instance (a copy, or one placed in a scene) disables and removes itself as it is created,
/// so the first stays the agent. Deriving classes that override <see cref="OnCreate"/> call the base first.
/// </summary>
public abstract class AgentObject<T> : Component
    where T : AgentObject<T>, new()
{
    private static T? agent;

    static AgentObject() => WorldState.Resetting += () => agent = null;

    /// <summary>The live agent, or null; reading it makes nothing.</summary>
    public static T? Instance => agent;

    /// <summary>True while an agent of this type is registered, whichever instance is asked.</summary>
    public static implicit operator bool(AgentObject<T>? value) => agent is not null;

    /// <summary>For services whose live instance changes hands (the newest pop-up is the current one): names the agent, or none.</summary>
    protected static void SetAgent(T? value) => agent = value;

    /// <summary>Adds the agent to the container when there is none.</summary>
    public static void CheckAgent()
    {
        if (agent is null)
            ServiceContainer.AddComponent<T>();
    }

    /// <summary>Makes the agent from the template at the path under the container; false with a warning when there is no such template.</summary>
    public static bool CheckAgent(string template_path)
    {
        if (agent is not null)
            return true;
        var template = Content.Load<SceneObject>(template_path);
        if (template is null)
        {
            Log.Warning(typeof(T).FullName + ": Prefab not found to path " + template_path);
            return false;
        }

        ServiceContainer.Instantiate(template);
        return true;
    }

    /// <summary>Makes the agent from the template at the path on the service canvas; false with a warning when there is no such template.</summary>
    public static bool CheckUIAgent(string template_path, bool add_beginning)
    {
        if (agent is not null)
            return true;
        var template = Content.Load<SceneObject>(template_path);
        if (template is null)
        {
            Log.Warning(typeof(T).FullName + ": Prefab not found to path " + template_path);
            return false;
        }

        ServiceContainer.InstantiateUI(template, add_beginning);
        return true;
    }

    /// <summary>Destroys the object at the end of the frame, unless it is the service container.</summary>
    public static void Destroy(EngineObject? value) => Destroy(value, 0f);

    public static new void Destroy(EngineObject? value, float delay)
    {
        if (value is SceneObject obj && obj == ServiceContainer.gameObject)
        {
            Log.Error("It is impossible to destroy a service container!");
            return;
        }

        EngineObject.Destroy(value, delay);
    }

    protected override void OnCreate()
    {
        if (agent is not null)
        {
            Enabled = false;
            EngineObject.Destroy(this);
            return;
        }

        agent = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(agent, this))
            agent = null;
    }
}
