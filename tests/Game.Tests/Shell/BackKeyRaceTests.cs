using Engine.Input;
using Engine.Scenes;
using Game.Tests.Shell.Map;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>
/// An impatient child on the back key while the shell is about to switch scenes by itself (the car's drive, the
/// panel's own press, a map button): the back key's transition wins, the game goes to the main menu and nothing
/// is logged above information level.
/// </summary>
public sealed class BackKeyRaceTests : MapTest
{
    /// <summary>One world serves every frame: the map is opened again for each.</summary>
    [Fact]
    public void The_back_key_at_every_frame_of_the_drive_leads_to_the_main_menu_without_a_logged_problem()
    {
        GiftAlreadyGiven();
        StartTheDrive(first: true);
        var driveFrames = Host.StepUntil(SceneLoaderBase.IsLoadingLevel, awaited: "the drive's own switch");
        StepUntilScene(Scenes.Playground);

        for (var frame = 0; frame <= driveFrames; frame++)
        {
            StartTheDrive(first: false);
            for (var i = 0; i < frame; i++)
                Host.Step();
            Host.Press(Key.Escape);
            Host.Release(Key.Escape);

            StepUntilScene(Scenes.MainMenu);
            Assert.False(Problems.Any(), "back key at frame " + frame + " of " + driveFrames + ": " + string.Join(" / ", Problems.Select(p => p.Message)));
            Assert.False(EngineSounds(), "the engine still sounds in the menu after the back key at frame " + frame);
        }
    }

    [Fact]
    public void The_panels_own_press_that_falls_in_the_back_keys_fade_starts_no_errand_and_logs_nothing()
    {
        GiftAlreadyGiven();
        OpenMapWithPins();
        Host.HoldFor(Panel._timeAutoClickLastActiveButton - SceneLoaderBase.transition_duration / 2f);

        Host.Press(Key.Escape);
        Host.Release(Key.Escape);
        Host.StepUntil(() => Panel.cAutoClickLastActiveButton is null || !Panel, awaited: "the panel's own press");

        StepUntilScene(Scenes.MainMenu);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_map_button_pressed_in_the_back_keys_fade_leaves_the_errand_where_it_was()
    {
        GiftAlreadyGiven();
        Boot(nameof(Scenes.Playground));
        Host.Step();
        var errand = MapController.CurrentScenario;
        var step = errand?.IndexStep;

        Host.Press(Key.Escape);
        Engine.Core.EngineObject.FindFirst<GoToMapButton>()!.Next();

        Assert.Same(errand, MapController.CurrentScenario);
        Assert.Equal(step, errand?.IndexStep);
        StepUntilScene(Scenes.MainMenu);
        Assert.Empty(Problems);
    }

    private static bool EngineSounds()
    {
        foreach (var stream in AudioControllerBase.GetGroup(StreamGroup.FX).elements)
        {
            if (stream.playing && stream.IsPlayingClip(MapController.EngineSound))
                return true;
        }

        return false;
    }

    /// <summary>Opens the map with the food market's errand at its first drive, to the shop; the map starts driving at once.</summary>
    private void StartTheDrive(bool first)
    {
        var errand = Scenario("FoodMarket").Scenario;
        errand.IndexStep = 0;
        MapController.CurrentScenario = errand;
        if (first)
            Boot(nameof(Scenes.Map));
        else
            SceneDirector.LoadScene(nameof(Scenes.Map));
        Host.Step();
        Assert.True(CarIn(nameof(CarAnimations.ToFoodMarket)));
    }
}
