using Engine.Scenes;

namespace Vorn;

/// <summary>Older start-up marker: whatever the flag says, the method runs before the first scene.</summary>
[Obsolete("Mark start-up methods with StartupHook and the phase they need.")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class AwakeStaticAttribute : StartupHookAttribute
{
    public AwakeStaticAttribute(bool before_all)
        : base(StartupPhase.BeforeFirstScene)
    {
    }
}
