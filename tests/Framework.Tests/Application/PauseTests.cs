/*
 * Tests how PauseManager combines pauses asked for in code with those caused by the app going to
 * the background. The tests drive SetPause or the host loop's pause signal and compare the time
 * scale, the audio state and the list of raised events. That list matters most: it shows that only
 * real changes raise the event.
 */
using Engine.Audio;
using Engine.Time;
using Framework.Tests.Support;
using Vorn;
using Vorn.ADS.Core;

namespace Framework.Tests.Application;

public class PauseTests : LoaderTest
{
    private readonly List<bool> raised = [];

    public PauseTests()
    {
        StartIn("map");
        PauseManager.OnPause += raised.Add;
    }

    [Fact]
    public void Pausing_stops_time_and_audio_and_raises_the_event_once_per_change()
    {
        PauseManager.SetPause(true);
        PauseManager.SetPause(true);

        Assert.True(PauseManager.IsPaused());
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(AudioListener.Paused);
        Assert.Equal([true], raised);

        PauseManager.TogglePause();

        Assert.Equal(1f, GameTime.Scale);
        Assert.False(AudioListener.Paused);
        Assert.Equal([true, false], raised);
    }

    [Fact]
    public void A_time_scale_set_to_1_during_a_pause_is_back_to_0_at_the_next_fixed_step()
    {
        PauseManager.SetPause(true);
        Host.Step(3);

        // Stands for other code that writes the time scale during a pause. The steps must force it
        // back to 0, and after the unpause the scale must stay at 1.
        GameTime.Scale = 1f;
        Host.Step(2);

        Assert.Equal(0f, GameTime.Scale);
        PauseManager.SetPause(false);
        Host.Step(3);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void A_pause_asked_for_in_code_is_kept_when_the_app_goes_to_the_background_and_comes_back()
    {
        PauseManager.SetPause(true);

        Host.Loop.SetPaused(true);
        Host.Loop.SetPaused(false);

        Assert.True(PauseManager.IsPaused());
        // The single entry shows that the trip to the background neither paused again nor resumed.
        Assert.Equal([true], raised);
    }

    [Fact]
    public void After_an_unpause_in_code_the_background_pauses_the_game_and_coming_back_resumes_it()
    {
        // A finished pause from code must leave nothing behind that blocks the automatic resume.
        // Of the four events expected below, the first two come from these calls and the last two
        // from the background.
        PauseManager.SetPause(true);
        PauseManager.SetPause(false);

        Host.Loop.SetPaused(true);
        Assert.True(PauseManager.IsPaused());
        Host.Loop.SetPaused(false);

        Assert.False(PauseManager.IsPaused());
        Assert.Equal([true, false, true, false], raised);
    }

    [Fact]
    public void Going_to_the_background_during_a_full_screen_ad_changes_nothing()
    {
        // While this flag is set, the background signal must be ignored altogether, without a
        // pause or an event.
        AdsInterop.isFullscreenAdVisible = true;

        Host.Loop.SetPaused(true);

        Assert.False(PauseManager.IsPaused());
        Assert.Empty(raised);
    }
}
