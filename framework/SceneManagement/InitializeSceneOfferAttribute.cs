namespace Vorn;

/// <summary>
/// Marks a scene offer of the game's code that the scene loader creates by itself, with its parameterless
/// constructor, when it first builds its offers list.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute
{
}
