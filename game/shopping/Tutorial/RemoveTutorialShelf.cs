using Engine.Core;

namespace Tutorial;

/// <summary>Marks the tutorial shelf, which stands only in the first shop game.</summary>
public sealed class RemoveTutorialShelf : Component
{
}
