/*
 * Runs one visitor's turn at the bag: Process walks the visitor to the bag's own position, then
 * ImmediateProcess plays the hit, the cheer and the way out before SetFree releases both.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Carousel_v2;

/// <summary>The punching bag: a visitor walks up, punches or kicks it so it swings, cheers and walks on.</summary>
public sealed class PunchBag : SmallCarousels
{
    public const string Karate = "RaccoonSon_karate_2";
    public const string Punch = "punching_bag_2_LeoPapa";
    public const string BagSwing = "animation_punching_bag_2";
    public const string Rest = "Idle_1";
    public const float BagMix = 0.2f;

    public override IEnumerator Process()
    {
        if (character is null)
            yield break;
        yield return WalkTo(Transform.LocalPosition);
        character.LookRight();
        yield return ImmediateProcess();
    }

    public override IEnumerator ImmediateProcess()
    {
        if (character is null)
            yield break;
        var karate = GameRandom.Value > 0.5f;
        var punch = Play(character.anim, karate ? Karate : Punch, Rest);
        // Play returns 0 when the skeleton or clip is missing, so a positive result also proves
        // carousels is not null. The queued empty animation then eases the bag out of its swing.
        if (Play(carousels, karate ? Karate : BagSwing, null) > 0f)
            carousels!.State.AddEmptyAnimation(0, BagMix, 0f);
        yield return new WaitSeconds(punch);
        yield return new WaitSeconds(character.Joy());
        yield return GoOutRutine();
        SetFree();
    }
}
