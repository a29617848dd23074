using System.Collections;

namespace Carousel_v2;

/// <summary>Rides across on a kick scooter or roller skates, three times as fast as walking.</summary>
public sealed class CrowdKickScooter(CrowdCharacter character) : CrowdActionBase(character)
{
    public const float SpeedFactor = 3f;

    public string kickScooter = "drive_samokat_LeoSon";
    public string roller = "drive_roll_Puma";

    public override CrowdActionType actionType => CrowdActionType.KickScooter;

    public override IEnumerator Process()
    {
        PlayEither(kickScooter, roller);
        return Across(SpeedFactor);
    }
}
