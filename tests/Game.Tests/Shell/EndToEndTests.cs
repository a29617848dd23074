using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Game.Tests.Shell.Map;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>The game as a player meets it, from the start scene on, driven by taps alone.</summary>
public sealed class EndToEndTests : MapTest
{
    [Fact]
    public void From_the_first_start_the_gift_opens_the_menu_which_leads_to_the_map_where_a_chosen_errand_drives_through_its_scenes_back_to_the_map()
    {
        Boot(InitSceneRecipe.SceneName);
        OpenTheFirstStartGift();
        Host.Tap(MainMenuScene.PlayButtonPosition);
        StepUntilScene(Scenes.Map);
        WaitForTheMainButton();
        TapButton(Panel.mainButton!);
        Host.StepUntil(() => Panel.cAutoClickLastActiveButton is not null);
        TapButton(Location("FoodMarket"));

        VisitAndReturnToTheMap(Scenes.KitchenGrandmotherCatScene);
        Assert.True(CarIn(nameof(CarAnimations.ToFoodMarket)));
        StepUntilScene(Scenes.Playground);
        var shop = PlaygroundController.Instance!;
        Assert.Equal(GameStates.Playing, shop.gameState);
        Assert.Equal(5, shop.TaskGoodsList.Count);
        Host.StepUntil(() => shop.Shelves.Any(s => s.spriteRenderer!.IsVisible && s.goodsOnShelf.Exists(g => g.Bc2d!.Enabled)));
        var good = shop.Shelves.Where(s => s.spriteRenderer!.IsVisible).SelectMany(s => s.goodsOnShelf).First(g => g.Bc2d!.Enabled && g.Transform.Position.Y < 1f);
        Host.Tap(good.Transform.Position);
        Assert.Contains(shop.Shelves.SelectMany(s => s.goodsOnShelf), g => Game.Tests.Support.SilentSounds.Playing(Vorn.Audio.StreamGroup.VOICE, g.VoiceName()) == 1);
        VisitAndReturnToTheMap(Scenes.Playground);
        Assert.True(CarIn(nameof(CarAnimations.ToHomeFromFoodMarket)));
        VisitAndReturnToTheMap(Scenes.KitchenLayout);
        Assert.Null(MapController.CurrentScenario);
        WaitForTheMainButton();
        Assert.True(CarIn(MapController.IdleState));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_park_button_of_the_menu_opens_the_park_and_the_back_key_there_leads_to_the_menu()
    {
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);

        Host.Tap(MainMenuScene.ParkButtonPosition);
        StepUntilScene(Scenes.Carousels_v2);
        Host.Press(Key.Escape);
        Host.Release(Key.Escape);

        StepUntilScene(Scenes.MainMenu);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_character_line_up_opens_and_every_rig_draws_its_figures_inside_the_view_without_a_problem(int width, int height)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        Boot(CharacterLineUpScene.SceneName);
        Host.StepUntilScene(CharacterLineUpScene.SceneName);
        Host.StepSeconds(1.5f);

        var figures = EngineObject.FindAll<Engine.Skeletons.SkeletonRenderer>();
        var drawn = figures.Where(f => f.Bounds.Size.X > 0.3f && f.Bounds.Size.Y > 0.3f).ToList();
        Assert.Equal(3 * (CharacterLineUpScene.Figures.Length + 1), figures.Count);
        Assert.Equal(Game.Tests.ContentChecks.RigNames.All.ToHashSet(), drawn.Select(f => f.Animator!.Data!.Name).ToHashSet());
        foreach (var figure in drawn)
        {
            AssertInView(figure.Bounds.Min, 0f);
            AssertInView(figure.Bounds.Max, 0f);
        }
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    public void On_the_narrowest_and_the_widest_window_every_button_tapped_from_the_menu_to_the_map_and_back_lies_inside_the_view(int width, int height)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);
        var menu = EngineObject.FindFirst<MenuController>()!;
        Host.StepUntil(() => menu.button!.ActiveSelf, 60 * 20);
        AssertInView(SceneObject.Find("ParkButton")!.Transform.Position, MainMenuScene.ParkButtonRadius);
        AssertInView(menu.button!.Transform.Position, MainMenuScene.PlayButtonRadius);

        Host.Tap(menu.button.Transform.Position);
        StepUntilScene(Scenes.Map);
        Host.StepUntil(() => Panel.mainButton!.Transform.LocalScale.X >= 1f && Panel.mainButton.Transform.LocalScale.Y >= 1f);
        AssertInView(Panel.mainButton!.Transform.Position, MapScene.MainButtonRadius);
        foreach (var pin in Panel.locationBtns)
            AssertInView(pin.Transform.Position, MapScene.PinRadius);
        var back = SceneObject.Find("MainMenuButton")!.Transform.Position;
        AssertInView(back, MapScene.MainMenuButtonRadius);

        Host.Tap(back);
        StepUntilScene(Scenes.MainMenu);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("English", "Do you want to stop playing?")]
    [InlineData("Russian", "Хочешь закончить игру?")]
    public void On_the_menu_the_back_key_asks_whether_to_stop_playing_and_a_tap_outside_or_a_second_back_key_closes_the_question(string language, string question)
    {
        AppInfo.DeviceLanguage = language;
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);

        PressBack();
        var first = Vorn.WarningPanel.Instance!;
        Assert.Equal(question, first.Text);
        Host.StepUntil(() => first.panel!.LocalScale.X >= 1f);
        Host.Tap(new Vector2(12f, 12f));
        Assert.True(first.disposed);
        Host.StepUntil(() => !EngineObject.IsAlive(first));

        PressBack();
        var second = Vorn.WarningPanel.Instance!;
        Assert.NotSame(first, second);
        PressBack();
        Assert.True(second.disposed);
        Host.StepUntil(() => !EngineObject.IsAlive(second));

        Assert.Empty(EngineObject.FindAll<Vorn.WarningPanel>());
        Assert.Equal(nameof(Scenes.MainMenu), Active);
        Assert.Empty(Problems);
    }

    private void PressBack()
    {
        Host.Press(Key.Escape);
        Host.Release(Key.Escape);
    }

    /// <summary>The whole round button, centre and radius in world units, is on screen.</summary>
    private static void AssertInView(Vector3 centre, float radius)
    {
        var camera = Camera.Main!;
        var low = camera.WorldToScreenPoint(centre - new Vector3(radius, radius, 0f));
        var high = camera.WorldToScreenPoint(centre + new Vector3(radius, radius, 0f));
        Assert.True(low.X >= 0f && low.Y >= 0f && high.X <= camera.PixelWidth && high.Y <= camera.PixelHeight,
            "a button at " + centre + " reaches past the " + camera.PixelWidth + "x" + camera.PixelHeight + " view");
    }
}
