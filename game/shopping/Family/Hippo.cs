/*
 * Ties Hippo's speech to the boy's grabs: while enabled, it listens to Wobbo's two static events,
 * which Wobbo.Process raises as he grabs a good. Both answers and the final line go through
 * SayOneOf, which plays one random clip and keeps Hippo talking for the time it has left. Running
 * and laughing add a slower pace and laugh clips to the character.
 */
using System.Globalization;
using Engine.Core;
using Vorn.Audio;

namespace Supermarket;

/// <summary>Hippo, the child's character: runs beside the trolley, answers the boy's grabs and laughs now and then.</summary>
public sealed class Hippo : Character
{
    private const float RunPace = 0.75f;

    public string[] correctGoodsSounds = ["1-hp-220", "1-hp-238", "1-hp-243"];
    public string[] pirateSounds = ["1-hp-59", "1-hp-60"];
    public string[] finalSounds = ["1-hp-5", "1-hp-62"];

    protected override void OnEnable()
    {
        Wobbo.onWobboHelperTakeRightGoods += RndCorrectGoodsSound;
        Wobbo.onWobboPirateTakeWrongGoods += RndPirateSound;
    }

    /// <summary>
    /// The events are static and would go on calling this object, so both subscriptions made in
    /// OnEnable are taken back here.
    /// </summary>
    protected override void OnDisable()
    {
        Wobbo.onWobboHelperTakeRightGoods -= RndCorrectGoodsSound;
        Wobbo.onWobboPirateTakeWrongGoods -= RndPirateSound;
    }

    public void RndCorrectGoodsSound() => SayOneOf(correctGoodsSounds);

    public void RndPirateSound() => SayOneOf(pirateSounds);

    public void RndFinalSound() => SayOneOf(finalSounds);

    public override void Move()
    {
        var run = SetAnimationOthersFamily_SkeletonData(_skeleton, "spec_run", true, 0);
        if (run is not null)
            run.TimeScale = RunPace;
    }

    public override void Joy()
    {
        base.Joy();
        // Range leaves out its upper end, so this picks clip 1 or 2, the same pair as Laugh.
        AudioController.PlaySound(LaughPrefix + GameRandom.Range(1, 3).ToString(CultureInfo.InvariantCulture), StreamGroup.VOICE)
            .Pitch(GameRandom.Range(0.95f, 1.05f));
    }

    public override void Laugh()
    {
        base.Laugh();
        AudioController.PlaySound(LaughPrefix + (GameRandom.Value > 0.5f ? "1" : "2"), StreamGroup.FX);
    }

    private const string LaughPrefix = "laught_Hippo_";

    private void SayOneOf(string[] lines)
    {
        // With no lines Hippo stays silent and does not start talking.
        if (lines.Length == 0)
            return;
        var voice = AudioController.PlaySound(lines[GameRandom.Range(0, lines.Length)], StreamGroup.VOICE);
        TalkInMove(voice.TimeLeft);
    }
}
