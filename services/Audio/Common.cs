namespace Vorn.Audio;

/// <summary>Older group queries, kept for code written against them.</summary>
[Obsolete("Use the group itself: AudioController.GetGroup(group)")]
public static class Common
{
    public static bool IsMusicLikeGroup(StreamGroup group) => AudioControllerBase.GetGroup(group).IsMusicLike();

    /// <summary>The MUSIC group's mute for a music-like group, else the FX group's.</summary>
    public static bool IsGroupSettingsMuted(StreamGroup group) =>
        AudioControllerBase.GetGroup(IsMusicLikeGroup(group) ? StreamGroup.MUSIC : StreamGroup.FX).IsMuted();

    public static float GetGroupVolume(StreamGroup group) => AudioControllerBase.GetGroup(group).Volume;

    public static bool IsSoloGroup(StreamGroup group) => AudioControllerBase.GetGroup(group).Solo;
}
