namespace Engine.Scenes;

/// <summary>Marks a static parameterless method that the host runs once at start-up, in the given phase; derived markers count too.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class StartupHookAttribute(StartupPhase phase) : Attribute
{
    public StartupPhase Phase { get; } = phase;
}
