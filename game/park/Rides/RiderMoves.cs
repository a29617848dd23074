using System.Numerics;
using Engine.Core;
using Engine.Skeletons;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// What the hold-to-ride rides ask of a rider beyond its moods: any animation of its rig by name, once or looped,
/// and a walk to a point with a looped step sound. A rig without the animation leaves the figure as it is.
/// </summary>
public static class RiderMoves
{
    public static TrackEntry? Play(this Character rider, string name, bool loop) =>
        Has(rider, name) ? rider.skeletonAnimation!.State.SetAnimation(0, name, loop) : null;

    public static TrackEntry? Then(this Character rider, string name, bool loop) =>
        Has(rider, name) ? rider.skeletonAnimation!.State.AddAnimation(0, name, loop, 0f) : null;

    /// <summary>The length of one of the rig's animations; 0 when it has none of that name.</summary>
    public static float LengthOf(this Character rider, string name) =>
        rider.skeletonAnimation is { IsValid: true } anim ? anim.Skeleton.Data.FindAnimation(name)?.Duration ?? 0f : 0f;

    /// <summary>Walks (its move animation looped) to the point with the step sound looped, in a straight line.</summary>
    public static Tween WalkTo(this Character rider, Vector3 to, float seconds, string stepSound)
    {
        rider.Play(rider.animations.move, true);
        AudioController.PlaySound(stepSound, StreamGroup.FX, 1f, true);
        return rider.Transform.TweenPosition(to, seconds).SetEase(Easing.Linear);
    }

    private static bool Has(Character rider, string name) =>
        name.Length > 0 && rider.skeletonAnimation is { IsValid: true } anim && anim.State.Data.FindAnimation(name) is not null;
}
