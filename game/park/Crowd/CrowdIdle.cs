/*
 * Calls the figure's Idle once, then waits and flips in an endless loop that ends when the figure
 * stops the routine.
 */
using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Carousel_v2;

/// <summary>Stands about, and every five to ten seconds turns round.</summary>
public sealed class CrowdIdle(CrowdCharacter character) : CrowdActionBase(character)
{
    public const float MinTurnSeconds = 5f;
    public const float MaxTurnSeconds = 10f;

    public override CrowdActionType actionType => CrowdActionType.Idle;

    public override IEnumerator Process()
    {
        character.Idle();
        while (true)
        {
            // Drawn anew each round: at time 20 a draw of 7 flips on the first frame at or after
            // 27.
            var turnAt = GameTime.Time + GameRandom.Range(MinTurnSeconds, MaxTurnSeconds);
            while (GameTime.Time < turnAt)
                yield return null;
            character.Flip();
        }
    }
}
