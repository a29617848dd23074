using System.Numerics;
using Engine.Core;
using Engine.Skeletons;
using Engine.Tweens;

/// <summary>How the family walks about the kitchen: a looped walk at an even pace, then a pose on arrival.</summary>
public static class FamilyWalk
{
    public const string Idle = "Idle_1_Pupil";

    /// <summary>
    /// Loops the walk and moves the character to the point in the time; on arrival plays the pose on track 0, and
    /// unless the pose loops, queues the idle after it, then runs the arrival action.
    /// </summary>
    public static Tween Walk(SkeletonAnimator character, Transform target, float duration, string walk, string after, bool loop, Action? arrived = null)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(target);
        Play(character, walk, true);
        return character.Transform.TweenPosition(target.Position, duration).SetEase(Easing.Linear).OnComplete(() =>
        {
            Play(character, after, loop);
            if (!loop && character.IsValid)
                character.State.AddAnimation(0, Idle, true, 0f);
            arrived?.Invoke();
        });
    }

    /// <summary>Plays a clip on track 0; a rig that could not be read stands still.</summary>
    public static void Play(SkeletonAnimator character, string clip, bool loop)
    {
        if (character.IsValid)
            character.State.SetAnimation(0, clip, loop);
    }

    /// <summary>Turns the character round about the vertical axis, so it faces the other way.</summary>
    public static void TurnAround(SkeletonAnimator character) =>
        character.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
}
