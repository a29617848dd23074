/*
 * Checks that a scene chosen for a run is reached through the normal start scene and not opened
 * directly. GameContent.Wire prepares the registry and yields the assemblies, StartIn takes the
 * wanted scene and returns the name of the scene to start with, and Host.Start gets both. The
 * tests then step until the expected scene is open.
 */
using Engine.Input;
using Game.Tests.Shell.Map;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>A scene chosen at start, as --scene chooses it, opened after the same start as a normal run.</summary>
public sealed class StartInTests : MapTest
{
    [Fact]
    public void The_chosen_menu_opens_from_the_start_scene_with_its_song_found()
    {
        GiftAlreadyGiven();
        var assemblies = GameContent.Wire(Host.Registry);
        var first = GameContent.StartIn(Host.Registry, nameof(Scenes.MainMenu));

        // The returned name is that of the start scene although the menu was asked for; the choice
        // takes effect after the start has run.
        Assert.Equal(InitSceneRecipe.SceneName, first);
        Host.Start(first, assemblies);
        StepUntilScene(Scenes.MainMenu);
        // The menu is kept running for a second so that problems arising after it opens, such as a
        // missing song, are caught too.
        Host.HoldFor(1f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_chosen_map_answers_the_back_key_with_the_menu()
    {
        GiftAlreadyGiven();
        var assemblies = GameContent.Wire(Host.Registry);
        Host.Start(GameContent.StartIn(Host.Registry, nameof(Scenes.Map)), assemblies);
        StepUntilScene(Scenes.Map);

        Host.Press(Key.Escape);
        Host.Release(Key.Escape);
        StepUntilScene(Scenes.MainMenu);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Choosing_the_start_scene_itself_leaves_the_first_scene_of_the_settings()
    {
        var assemblies = GameContent.Wire(Host.Registry);
        Host.Start(GameContent.StartIn(Host.Registry, InitSceneRecipe.SceneName), assemblies);
        // Asking for the start scene must not make it lead back to itself; the run goes on to the
        // main menu.
        StepUntilScene(Scenes.MainMenu);
    }
}
