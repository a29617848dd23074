using Engine.Core;

namespace Carousel_v2;

/// <summary>Who boarded the coaster, in boarding order; it outlives the switch to the coaster scene and back.</summary>
public static class RollerCoasterInfo
{
    static RollerCoasterInfo() => WorldState.Resetting += Clear;

    public static List<Player>? playerInfo { get; private set; }

    public static void AddPlayer(Player player)
    {
        playerInfo ??= [];
        playerInfo.Add(player);
    }

    public static bool CheckPlayer(Player player) => playerInfo is not null && playerInfo.Contains(player);

    public static void Clear() => playerInfo = null;
}
