using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Carousel_v2;

/// <summary>Walks with a balloon, and every five to nine seconds stops to wave it about before walking on.</summary>
public sealed class CrowdBallon(CrowdCharacter character) : CrowdActionBase(character)
{
    public const int MinWalkSeconds = 5;
    public const int MaxWalkSeconds = 9;

    public string ballon_2 = "ballon_2";
    public string ballon_2_walk = "ballon_2_walk";

    public override CrowdActionType actionType => CrowdActionType.Ballon;

    public override IEnumerator Process()
    {
        while (true)
        {
            character.SetAnimation(ballon_2_walk, true);
            var walkUntil = GameTime.Time + GameRandom.Range(MinWalkSeconds, MaxWalkSeconds + 1);
            while (GameTime.Time < walkUntil)
            {
                yield return null;
                Step(1f);
            }

            // Counted by hand rather than with a wait object, so a stop allocates nothing.
            var standUntil = GameTime.Time + character.SetAnimation(ballon_2, false);
            while (GameTime.Time < standUntil)
                yield return null;
        }
    }
}
