using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Storage;
using Engine.Tweens;
using Morvek;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// What the story scenes' scripts are made of: a character's clip on track 0 (set or queued, at a speed), a walk
/// to a point, a voice line in the VOICE group, a wait as long as a clip, and the ending that marks the story seen
/// once and goes back to the map.
/// </summary>
public static class StoryActions
{
    /// <summary>Plays the clip on track 0 now; a character whose rig could not be read stays as it is.</summary>
    public static TrackEntry? Set(SkeletonAnimator? character, string clip, bool loop, float timeScale = 1f)
    {
        if (character is null || !EngineObject.IsAlive(character) || !character.IsValid)
            return null;
        var entry = character.State.SetAnimation(0, clip, loop);
        entry.TimeScale = timeScale;
        return entry;
    }

    /// <summary>Queues the clip on track 0 after the delay.</summary>
    public static TrackEntry? Queue(SkeletonAnimator? character, string clip, bool loop, float delay)
    {
        if (character is null || !EngineObject.IsAlive(character) || !character.IsValid)
            return null;
        return character.State.AddAnimation(0, clip, loop, delay);
    }

    /// <summary>Sets the clip once and hands back a wait as long as it lasts at its speed.</summary>
    public static WaitSeconds Once(SkeletonAnimator? character, string clip)
    {
        var entry = Set(character, clip, false);
        return new WaitSeconds(entry is null ? 0f : entry.Animation.Duration);
    }

    /// <summary>Moves the character's object to the point, linear unless told.</summary>
    public static Tween Move(SkeletonAnimator? character, Transform? point, float duration, Easing ease = Easing.Linear)
    {
        if (character is null || point is null)
            return default;
        return character.Transform.TweenPosition(point.Position, duration).SetEase(ease);
    }

    /// <summary>A line in the VOICE group; a refused line hands back a handle that waits a moment and ends.</summary>
    public static PlayingSound Voice(string clip) => AudioController.PlaySound(clip, StreamGroup.VOICE);

    /// <summary>A wait as long as the voice has left as it starts.</summary>
    public static WaitSeconds Length(PlayingSound voice) => new(voice.TimeLeft);

    /// <summary>The character loops the clip while the line plays; a wait as long as the line.</summary>
    public static WaitSeconds Talk(SkeletonAnimator? character, string clip, string line)
    {
        var voice = Voice(line);
        Set(character, clip, true);
        return Length(voice);
    }

    /// <summary>Turns the character back to the way it faces by default.</summary>
    public static void FaceFront(SkeletonAnimator? character)
    {
        if (character is not null)
            character.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A child comes in after the delay at a run and stands there.</summary>
    public static IEnumerator ChildComesIn(SkeletonAnimator? child, float delay, Transform? point, string idle)
    {
        yield return new WaitSeconds(delay);
        Set(child, "Walk2", true, 2f);
        yield return Move(child, point, 2f);
        Set(child, idle, true);
    }

    /// <summary>The children's cheer as the list is in Mum's hand, each back to an idle after the line.</summary>
    public static IEnumerator Cheer(SkeletonAnimator? child, string clip, float speed, string line, string idle)
    {
        var voice = Voice(line);
        Set(child, clip, true, speed);
        yield return Length(voice);
        Set(child, idle, true);
    }

    /// <summary>The story counts as seen (a value already there is kept) and the map drives on.</summary>
    public static void Finish(CheckKey key, Scenes next, string caller)
    {
        var name = key.ToString();
        if (!Preferences.HasKey(name))
            Preferences.SetInt(name, 0);
        ShellSceneSwitch.To(next, caller);
    }
}
