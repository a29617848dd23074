using Engine.Core;
using Engine.Skeletons;
using Vorn;
using Vorn.Audio;

namespace OutfitChanger;

/// <summary>
/// The character's joy: a happy animation, then idle again, and a phrase on the voice group. Animations and phrases
/// come in shuffled orders; a reaction locks the next one out for a moment so quick presses give one.
/// </summary>
public sealed class CharacterReactions : Component
{
    public SkeletonAnimator? _skeleton;
    public bool isWaitUntilPreviousDone = true;
    public string animIdle = string.Empty;
    public string[] arrAnimReact = [];
    public string[] arrPhraises = [];
    public float timeCrossing = 0.5f;

    [NonSerialized]
    public int savedIndexFunAnimation;

    [NonSerialized]
    public int savedIndexPhrase;

    [NonSerialized]
    public TrackEntry? trackCurrentFun;

    [NonSerialized]
    public bool isPlayed;

    [NonSerialized]
    private Action? unlock;

    public void PlayJoyAnimation()
    {
        if (!isWaitUntilPreviousDone)
        {
            React();
            return;
        }

        if (isPlayed)
            return;
        isPlayed = true;
        DelayedCallHandler.DelayedCallScaled(unlock ??= Unlock, React());
    }

    protected override void OnCreate()
    {
        arrAnimReact = Shuffled(arrAnimReact);
        arrPhraises = Shuffled(arrPhraises);
    }

    /// <summary>Starts the next reaction; the seconds before another may start.</summary>
    private float React()
    {
        var time = 0f;
        if (_skeleton is { IsValid: true } figure && arrAnimReact.Length > 0)
        {
            trackCurrentFun = figure.State.SetAnimation(0, arrAnimReact[savedIndexFunAnimation], false);
            if (animIdle.Length > 0)
                figure.State.AddAnimation(0, animIdle, true, 0f);
            time = trackCurrentFun.TrackTime;
            savedIndexFunAnimation = (savedIndexFunAnimation + 1) % arrAnimReact.Length;
        }

        if (arrPhraises.Length > 0)
        {
            AudioController.PlayVoice(arrPhraises[savedIndexPhrase], 1f, false);
            savedIndexPhrase = (savedIndexPhrase + 1) % arrPhraises.Length;
        }

        return time + timeCrossing;
    }

    private void Unlock() => isPlayed = false;

    private static string[] Shuffled(string[]? items)
    {
        var copy = items is null ? [] : (string[])items.Clone();
        for (var i = copy.Length - 1; i > 0; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (copy[i], copy[j]) = (copy[j], copy[i]);
        }

        return copy;
    }
}
