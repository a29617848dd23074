using Vorn.Audio;

namespace Carousel_v2.Carusel;

/// <summary>
/// The carousel's juggler tune: started muted when the ride opens and heard only while the child holds. Music the
/// player switched off stays off: the ride never unmutes a group that was muted before it opened.
/// </summary>
public static class CarouselMusic
{
    public const string Music = "Loc2_jugger_music_loop_00";

    private static bool switchedOff;

    public static void Start()
    {
        switchedOff = AudioController.GetGroup(StreamGroup.MUSIC).IsMuted();
        AudioController.Release(StreamGroup.MUSIC);
        AudioController.PlaySound(Music, StreamGroup.MUSIC, 1f, true);
        AudioController.MuteStreams(StreamGroup.MUSIC, true, false);
    }

    public static void Hear(bool hear)
    {
        if (!switchedOff)
            AudioController.MuteStreams(StreamGroup.MUSIC, !hear, false);
    }

    /// <summary>The ride closes: the park's own music is chosen again.</summary>
    public static void Stop()
    {
        AudioController.Release(StreamGroup.MUSIC);
        RandomMusicPlayer.CheckScene();
        Hear(true);
    }
}
