using Engine.Core;
using Engine.Skeletons;

public static partial class CustomExtensions
{
    /// <summary>
    /// Puts on a random skin of the skeleton's data; the default skin (index 0) only when allowed, and always
    /// when the data has fewer than two skins.
    /// </summary>
    public static void SetRandomSkin(this Skeleton skeleton, bool useDefaultSkin) => skeleton.SetSkin(skeleton.GetRandomSkin(useDefaultSkin));

    public static Skin? GetRandomSkin(this Skeleton skeleton, bool useDefaultSkin)
    {
        var skins = skeleton.Data.Skins;
        if (skins.Count < 2)
            return skeleton.Data.DefaultSkin;
        return skins[GameRandom.Range(useDefaultSkin ? 0 : 1, skins.Count)];
    }

    public static string? GetRandomSkinName(this Skeleton skeleton, bool useDefaultSkin) => skeleton.GetRandomSkin(useDefaultSkin)?.Name;

    /// <summary>Plays the animation on the track from <paramref name="time"/> seconds, held inside the animation's length.</summary>
    public static TrackEntry SetAnimationAtFrame(this AnimationState state, int track, string name, bool loop, float time)
    {
        var entry = state.SetAnimation(track, name, loop);
        entry.TrackTime = Math.Clamp(time, 0f, entry.Animation.Duration);
        return entry;
    }

    /// <summary>Plays the animation on the track from a random point, so many copies of one figure do not move in step.</summary>
    public static TrackEntry SetAnimationAtRandomFrame(this AnimationState state, int track, string name, bool loop)
    {
        var entry = state.SetAnimation(track, name, loop);
        entry.TrackTime = GameRandom.Range(0f, entry.Animation.Duration);
        return entry;
    }
}
