using Engine.Core;

namespace Morvek;

/// <summary>A marker some scenes carry; it does nothing.</summary>
public sealed class AdditiveSceneLoader : Component
{
}
