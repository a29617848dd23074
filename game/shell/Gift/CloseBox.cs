/*
 * Last chest step of the gift queue, run as a routine that reads the music state OpenBox left
 * behind. StartNode starts the routine, and its final tween raises OnNodeCompleted. EndNode
 * separately hides the text box and chest, skipping whichever is unset.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Morvek.Nodes;
using Vorn.Audio;

/// <summary>Closes the chest: the chest's music fades out, the music from before fades back in, the chest shrinks away.</summary>
public sealed class CloseBox : Component, INode
{
    private static readonly int CloseChestId = AnimationIds.Of("CloseChest");

    public OpenBox? openBox;
    public SceneObject? chestObject;
    public Transform? rectTextBox;
    public SpriteAnimator? anim;
    public float durationMusicFade = 1f;

    [NonSerialized]
    public int closeChestId = CloseChestId;

    [NonSerialized]
    private Action? shrunk;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void StartNode() => StartRoutine(Closing());

    public void EndNode()
    {
        if (rectTextBox != null)
        {
            // Zero is the scale ShowTextBox grows the box from.
            rectTextBox.LocalScale = Vector3.Zero;
            rectTextBox.SceneObject.SetActive(false);
        }

        if (chestObject != null)
            chestObject.SetActive(false);
    }

    private IEnumerator Closing()
    {
        var animator = anim ?? throw new InvalidOperationException("CloseBox.StartNode | anim == null | " + Name);
        var chest = openBox ?? throw new InvalidOperationException("CloseBox.StartNode | openBox == null | " + Name);
        animator.Play(closeChestId);
        // Without chest music the wait is skipped too, so shrinking begins together with the close
        // animation.
        if (chest.CurrentMusic is { } music)
        {
            music.Stop(durationMusicFade);
            yield return new WaitSeconds(durationMusicFade);
        }

        if (chest.musicPlayedBefore != null)
            AudioController.PlaySound(chest.musicPlayedBefore, StreamGroup.MUSIC, 1f, true).Volume(0f).FadeVolume(1f, durationMusicFade);

        // Nothing waits for the fade-in: at the default 1 s fade, the step completes about 1.3 s
        // in, while the earlier music reaches full volume at about 2 s.
        animator.Transform.TweenScale(0f, 0.3f).SetEase(Easing.Linear).OnComplete(shrunk ??= Shrunk);
    }

    private void Shrunk() => OnNodeCompleted?.Invoke();
}
