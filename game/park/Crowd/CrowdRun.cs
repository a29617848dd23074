/*
 * Starts the skating loop at once, then returns the base class's endless Across routine, so
 * movement begins a frame later.
 */
using System.Collections;

namespace Carousel_v2;

/// <summary>Hurries across on roller skates at twice the walking speed.</summary>
public sealed class CrowdRun(CrowdCharacter character) : CrowdActionBase(character)
{
    public const float SpeedFactor = 2f;

    public string driveRollPuma = "drive_roll_Puma";

    public override CrowdActionType actionType => CrowdActionType.Run;

    public override IEnumerator Process()
    {
        character.Run();
        // Comes after Run so this loop is the last set on track 0.
        character.SetAnimation(driveRollPuma, true);
        return Across(SpeedFactor);
    }
}
