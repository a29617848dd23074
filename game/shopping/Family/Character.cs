using Engine.Core;

namespace Supermarket;

/// <summary>A member of the family in the shop; the shop's own steps come with the family's walk through it.</summary>
public abstract class Character : Component
{
}
