using System.Collections;
using Engine.Core;
using Engine.Routines;
using Vorn.Audio;

namespace Supermarket;

/// <summary>Dad, who pushes the trolley: makes a remark or laughs now and then, and has the last word of the trip.</summary>
public sealed class Father : Character
{
    public const string LaughSound = "laught_papa_1";

    private const float SayMix = 0.2f;

    public string[] batyaSound =
    [
        "1-dh-30", "1-dh-34", "1-mn_dh-19", "uv-dh-2", "uv-dh-5", "uv-dh-6", "uv-dh-8", "uv-dh-9",
        "uv-dh-11", "uv-dh-12", "uv-dh-13", "uv-dh-14", "uv-dh-15", "uv-dh-19", "uv-dh-20", "uv-dh-22",
    ];

    /// <summary>One remark at random, talking while it plays; its length.</summary>
    public float SayRndSounds()
    {
        if (batyaSound.Length == 0)
            return 0f;
        var remark = AudioController.PlaySound(batyaSound[GameRandom.Range(0, batyaSound.Length)], StreamGroup.FX);
        var length = remark.Length;
        TalkInMove(length);
        return length;
    }

    /// <summary>Says the line with his mouth moving and ends when it has been said.</summary>
    public IEnumerator Say(string sound)
    {
        var talking = SetAnimationOthersFamily_SkeletonData(_skeleton, "Talk", true, 1) is not null;
        var voice = AudioController.PlaySound(sound, StreamGroup.VOICE);
        yield return new WaitSeconds(voice.TimeLeft);
        if (talking && IsAlive(_skeleton) && _skeleton!.IsValid)
            _skeleton.State.SetEmptyAnimation(1, SayMix);
    }

    public override void Laugh()
    {
        base.Laugh();
        AudioController.PlaySound(LaughSound, StreamGroup.FX);
    }
}
