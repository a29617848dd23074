using OutfitChanger;

namespace Carousel_v2;

public sealed partial class RollerCoaster
{
    /// <summary>How a walker is dressed and scaled in a car.</summary>
    public sealed record PlayerInfo(CharacterName characterName, string skinName, float scale);
}
