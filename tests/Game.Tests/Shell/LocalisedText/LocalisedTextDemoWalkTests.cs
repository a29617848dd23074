/*
 * Walks through the localised-text demo scene with the repository's real content. One test reads
 * labels by object name before and after a language change, and the other follows the camera and
 * the scene's own switching of languages. The constructor sets the device language and the
 * countdown's clock before either test boots the scene, and the clock runs on engine time so that
 * stepped seconds give exact texts.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Time;
using Engine.UI;
using Game.Tests.Support;
using Morvek.Recipes;
using UI;
using Vorn.Localization;

namespace Game.Tests.Shell.LocalisedText;

/// <summary>The localised-text developer scene opened by its name, watched in English and then in Russian.</summary>
public sealed class LocalisedTextDemoWalkTests : ShellTest
{
    public LocalisedTextDemoWalkTests()
    {
        AppInfo.DeviceLanguage = "English";
        CountdownText.Clock = new EngineClock();
    }

    /// <summary>
    /// Single makes the lookup fail if a name is missing or used by two labels.
    /// </summary>
    private static string Shown(string name) => EngineObject.FindAll<Label>().Single(l => l.SceneObject.Name == name).Text;

    [Fact]
    public void The_scene_shows_its_labels_in_English_then_every_one_in_Russian_with_the_countdown_running()
    {
        UseRepositoryContent();
        Boot(LocalisedTextDemoScene.SceneName);
        Host.StepSeconds(2f);

        Assert.Equal(
            ["Wobbo Town", "Fruit-and", "- Vegetables", "Surprise in:"],
            new[] { "Title", "HeaderTop", "HeaderBottom", "CountdownCaption" }.Select(Shown));
        var countdownBefore = Shown("Countdown");
        Assert.Equal("01:29:58", countdownBefore);

        LocalizationManager.SetLanguage(Languages.Language.Russian);
        Host.StepSeconds(1.5f);

        Assert.Equal(
            ["Город Воббо", "Фрукты-и", "- Овощи", "Сюрприз через:"],
            new[] { "Title", "HeaderTop", "HeaderBottom", "CountdownCaption" }.Select(Shown));
        // About 3.5 seconds have passed in all, and 90 minutes less that is 01:29:56.5, cut to
        // whole seconds. The language change has not restarted the countdown.
        Assert.Equal("01:29:56", Shown("Countdown"));
        // The frame count's value is left open; the label just has to show something.
        Assert.NotEqual("", Shown("Frames"));
        Assert.Equal(LocalisedTextDemoScene.SceneName, Active);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_camera_glides_down_onto_the_hills_and_the_tour_puts_the_players_language_back()
    {
        UseRepositoryContent();
        // Replaces the constructor's English before Boot, so that the player's language differs
        // from the one the tour opens with.
        AppInfo.DeviceLanguage = "Russian";
        Boot(LocalisedTextDemoScene.SceneName);
        Host.Step(2);
        Assert.Equal(Languages.Language.English, LocalizationManager.GetLanguage());

        Host.StepSeconds(3f);
        var camera = Engine.Rendering.Camera.Main!;
        Assert.Equal((0f, 5f), (camera.Transform.Position.Y, camera.OrthographicSize));

        // The tour changes language by itself: Russian about seven seconds in, and English again
        // at about eleven.
        Host.StepSeconds(4f);
        Assert.Equal(Languages.Language.Russian, LocalizationManager.GetLanguage());
        Host.StepSeconds(4f);
        Assert.Equal(Languages.Language.English, LocalizationManager.GetLanguage());

        // The scene is left while the tour stands at English, so finding Russian afterwards proves
        // that the player's language was put back.
        Engine.Scenes.SceneDirector.LoadScene(nameof(Vorn.SceneManagement.Scenes.MainMenu));
        Host.Step(Engine.Scenes.SceneDirector.LoadFrames + 2);
        Assert.Equal(Languages.Language.Russian, LocalizationManager.GetLanguage());
    }

    /// <summary>The local clock runs with the engine's real time, so stepped frames move the countdown on.</summary>
    private sealed class EngineClock : TimeProvider
    {
        /// <summary>
        /// A fixed start and the UTC zone keep the shown times independent of the machine's date
        /// and time zone.
        /// </summary>
        private static readonly DateTimeOffset Start = new(2026, 5, 4, 9, 30, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(GameTime.RealTime);
    }
}
