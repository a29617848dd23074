namespace Engine.Skeletons;

/// <summary>When a skeleton component moves its animation on by itself.</summary>
public enum SkeletonUpdateTiming
{
    /// <summary>In the frame's updates.</summary>
    Update,

    /// <summary>After the frame's other updates, so it shows what they set this frame.</summary>
    LateUpdate,

    /// <summary>Never by itself: the owner calls <see cref="SkeletonAnimator.Advance"/> and <see cref="SkeletonAnimator.ApplyPose"/>.</summary>
    Manual,
}
