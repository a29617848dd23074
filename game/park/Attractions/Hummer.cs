/*
 * Runs one visitor's turn at the hammer machine as a chain of routines. Process walks the visitor
 * to its standing point and hands over to ImmediateProcess, while InitImmediate skips the walk and
 * places the visitor there. Both paths rely on the inherited character field being set beforehand
 * and end without playing when it is null.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

namespace Carousel_v2;

/// <summary>The hammer strength tester: a visitor steps up beside it, swings, the puck shoots up, and the visitor cheers.</summary>
public sealed class Hummer : SmallCarousels
{
    public const string SwingStart = "hummer_CatPapa_idle";
    public const string SwingHard = "hummer_CatPapa_idle_3";
    public const string SwingSoft = "hummer_CatPapa_idle_2";
    public const string SwingRest = "hummer_CatPapa_idle_1";
    public const string MachineHard = "animation_hummer_idle_3";
    public const string MachineSoft = "animation_hummer_idle_2";
    public const string MachineRest = "animation_hummer_idle";

    /// <summary>Where each kind of visitor stands, right of the machine: a child further off for its short arms' long swing.</summary>
    public static readonly IReadOnlyDictionary<CharacterType, float> offsets = new Dictionary<CharacterType, float>
    {
        [CharacterType.Child] = 0.9f,
        [CharacterType.Female] = 0.5f,
        [CharacterType.Male] = 0.5f,
    };

    /// <summary>
    /// The offset shifts x only: a machine at local x 2 puts a child at 2.9 and an adult at 2.5. A
    /// kind missing from offsets throws.
    /// </summary>
    public Vector3 StandingPoint(CrowdCharacter figure) => Transform.LocalPosition + new Vector3(offsets[figure.characterType], 0f, 0f);

    public override void InitImmediate(CrowdCharacter figure)
    {
        figure.Transform.LocalPosition = StandingPoint(figure);
        figure.ManualActive();
        StartRoutine(ImmediateProcess());
    }

    public override IEnumerator Process()
    {
        if (character is null)
            yield break;
        yield return WalkTo(StandingPoint(character));
        character.LookRight();
        yield return ImmediateProcess();
    }

    public override IEnumerator ImmediateProcess()
    {
        if (character is null)
            yield break;
        // One draw picks both clips, so the visitor's swing and the machine's answer match in
        // strength.
        var hard = GameRandom.Value > 0.5f;
        yield return new WaitSeconds(character.SetAnimation(SwingStart, false));
        var swing = Play(character.anim, hard ? SwingHard : SwingSoft, SwingRest);
        Play(carousels, hard ? MachineHard : MachineSoft, MachineRest);
        yield return new WaitSeconds(swing);
        yield return new WaitSeconds(character.Joy());
        yield return GoOutRutine();
        // Comes last because it clears character, which Joy and GoOutRutine still need.
        SetFree();
    }
}
