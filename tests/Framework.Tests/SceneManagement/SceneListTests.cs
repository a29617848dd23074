/*
 * Pins down the Scenes enum and the SceneLoader calls that turn its values into scene names and
 * back. Scene names are the link between the two: they are read without regard to case, and a name
 * outside the enum counts as None. The remaining tests check what is registered, how scene changes
 * reach listeners as enum values, and that a placeholder scene can be left with the back key.
 */
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class SceneListTests : LoaderTest
{
    [Theory]
    [InlineData(Scenes.None, 0)]
    [InlineData(Scenes.MainMenu, 1)]
    [InlineData(Scenes.Carousels_v2, 7)]
    [InlineData(Scenes.RollerCoaster, 9)]
    [InlineData(Scenes.HomeScene, 10)]
    [InlineData(Scenes.HomeLayout, 12)]
    [InlineData(Scenes.KitchenGrandmotherCatScene, 17)]
    [InlineData(Scenes.SkinsChanger, 25)]
    public void Scenes_keep_their_values(Scenes scene, int value) => Assert.Equal(value, (int)scene);

    [Fact]
    public void The_list_has_24_scenes_and_no_8_or_11()
    {
        // The 24 includes None, so there are 23 scenes that can be loaded.
        Assert.Equal(24, Enum.GetValues<Scenes>().Length);
        Assert.False(Enum.IsDefined((Scenes)8));
        Assert.False(Enum.IsDefined((Scenes)11));
    }

    /// <summary>
    /// Enum parsing in .NET accepts numbers and comma-separated lists, so "3" and "Map, MainMenu"
    /// check that Parse is stricter and takes a single name alone.
    /// </summary>
    [Theory]
    [InlineData("InitScene", Scenes.None)]
    [InlineData("map", Scenes.Map)]
    [InlineData("PLAYGROUND_DIY", Scenes.Playground_DIY)]
    [InlineData("3", Scenes.None)]
    [InlineData("Map, MainMenu", Scenes.None)]
    [InlineData("", Scenes.None)]
    public void Scene_names_read_as_values_ignoring_case_and_anything_else_is_none(string name, Scenes expected) =>
        Assert.Equal(expected, SceneLoader.Parse(name));

    [Fact]
    public void The_current_scene_is_none_in_the_start_scene_and_map_in_a_scene_named_map()
    {
        StartIn("InitScene");
        Assert.Equal(Scenes.None, SceneLoader.GetCurrentScene());

        SceneDirector.LoadScene("map");

        Assert.Equal(Scenes.Map, SceneLoader.GetCurrentScene());
    }

    [Fact]
    public void Switching_by_value_uses_the_scene_name_and_none_starts_nothing()
    {
        StartIn("map");

        // None is refused with a null handler and one logged problem, so callers must be ready for
        // null.
        Assert.Null(SceneLoader.SwitchToScene(Scenes.None, -1f));
        Assert.Equal(Tagged("Switch to Null scene is impossible!"), Assert.Single(Problems).Message);

        var handler = SceneLoader.SwitchToScene(Scenes.MainMenu, -1f);
        Assert.Equal("MainMenu", handler!.target_scene);
        FinishTransition();
        Assert.Equal(Scenes.MainMenu, SceneLoader.GetCurrentScene());
    }

    [Fact]
    public void Scene_changes_reach_listeners_as_values_and_a_listener_added_again_after_leaving_is_called_once()
    {
        StartIn("InitScene");
        var seen = new List<string>();
        SceneLoader.OnSceneLoadedDelegate listener = (from, to) => seen.Add(from + ">" + to);

        SceneLoader.OnSceneLoaded += listener;
        SceneDirector.LoadScene("map");
        SceneLoader.OnSceneLoaded -= listener;
        // This change happens while the listener is off and must go unheard. If adding it again
        // hooked it twice, "MainMenu>Map" would appear twice in the list.
        SceneDirector.LoadScene("MainMenu");
        SceneLoader.OnSceneLoaded += listener;
        SceneDirector.LoadScene("map");

        Assert.Equal(["None>Map", "MainMenu>Map"], seen);
    }

    [Fact]
    public void The_registry_holds_the_start_scene_at_0_and_every_game_scene_but_none_keeping_scenes_already_there()
    {
        var registry = new SceneRegistry();
        // Map is added before Register runs, and the same entry must still be there afterwards
        // instead of a new one.
        registry.Add("Map", 3, _ => { });
        var map = registry.Find("Map");

        FrameworkContent.Register(registry);

        Assert.Equal(InitSceneRecipe.SceneName, registry.Find(0)!.Name);
        Assert.Same(map, registry.Find("Map"));
        Assert.False(registry.Contains("None"));
        foreach (var scene in Enum.GetValues<Scenes>())
        {
            if (scene != Scenes.None)
                Assert.True(registry.Contains(scene.ToString()), scene.ToString());
        }

        // The 23 enum scenes other than None plus the start scene make 24; a duplicate of Map
        // would make it 25.
        Assert.Equal(24, registry.All.Count());
    }

    [Fact]
    public void A_placeholder_scene_has_a_camera_and_leads_back_to_the_main_menu_on_the_back_key()
    {
        SceneList.Register(Host.Registry);
        StartIn("Playground_Pizza");
        Host.Step();
        Assert.NotNull(Camera.Main);

        // The scene has had a step to set itself up; the next step lets it see the key, and the
        // transition that follows must end in the main menu.
        InputInjection.KeyPress(Key.Escape);
        Host.Step();
        FinishTransition();

        Assert.Equal(Scenes.MainMenu, SceneLoader.GetCurrentScene());
        Assert.Empty(Problems);
    }
}
