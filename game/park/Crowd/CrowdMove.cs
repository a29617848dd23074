using System.Collections;

namespace Carousel_v2;

/// <summary>Strolls across the street, some visitors with a cup in hand, until it walks out of view.</summary>
public sealed class CrowdMove(CrowdCharacter character) : CrowdActionBase(character)
{
    public string walk = "walk";
    public string walk_stakan_DogMama = "walk_stakan_DogMama";

    public override CrowdActionType actionType => CrowdActionType.Move;

    public override IEnumerator Process()
    {
        PlayEither(walk, walk_stakan_DogMama);
        return Across(1f);
    }
}
