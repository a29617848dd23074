/*
 * Opens the shop scenes over the repository's content and checks the state their recipes and the
 * controller leave behind. Open boots a scene and returns once the controller is playing and a
 * shelf is visible; the tests then read the shelves and the list, or tap a good found by
 * TappablePoint. The pizza tests store their choice before calling Open, because the list is
 * already drawn when it returns.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;
using Vorn.Audio;

namespace Game.Tests.Shopping;

/// <summary>The shop scenes as their recipes build them: laid out, the list on the task bar, goods that say their names.</summary>
public sealed class ShopSceneTests : ShellTest
{
    public ShopSceneTests() => UseRepositoryContent();

    private static PlaygroundController Shop => PlaygroundController.Instance ?? throw new InvalidOperationException("no shop open");

    private void Open(string scene)
    {
        // The seed is the length of the scene's name, 10 for Playground and 16 for
        // Playground_Pizza, so each scene draws the same goods on every run.
        GameRandom.Seed(scene.Length);
        Boot(scene);
        Host.StepUntil(() => PlaygroundController.Instance is { gameState: GameStates.Playing });
        Host.StepUntil(() => Shop.Shelves.Any(s => s.spriteRenderer!.IsVisible));
        Host.Step();
    }

    [Fact]
    public void The_food_market_opens_laid_out_with_three_of_each_of_its_seven_shelves_and_the_list_on_the_task_bar()
    {
        Open("Playground");

        Assert.Equal(21, Shop.Shelves.Count);
        Assert.True(Shop.shelfTutorial!.SceneObject.ActiveSelf);
        Assert.True(Shop.Shelves[0].Transform.Position.X > Shop.shelfTutorial.Transform.Position.X);
        Assert.Equal(5, Shop.TaskGoodsList.Count);
        // Each list good hangs under a slot and the slot under the group, hence the two steps up.
        Assert.All(Shop.TaskGoodsList, g => Assert.Same(Shop.taskPlaceholderGroup, g.Transform.Parent!.Parent));
        Assert.True(PlaygroundController.isTouchEnabled);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_tap_on_a_good_says_its_name_on_the_voice_group_unless_a_list_voice_plays()
    {
        Open("Playground");
        var point = TappablePoint(out var under);

        Shop.IsPlayVoice = true;
        Host.Tap(point);
        Assert.DoesNotContain(under, g => SilentSounds.Playing(StreamGroup.VOICE, g.VoiceName()) > 0);
        // Without this check the line above would also pass if no good lay under the tap.
        Assert.NotEmpty(under);

        Shop.IsPlayVoice = false;
        Host.Tap(point);
        // Tap areas may overlap, so the test does not say which good must answer, only that
        // exactly one of the distinct names plays, and plays once.
        Assert.Single(under.Select(g => g.VoiceName()).Distinct(), name => SilentSounds.Playing(StreamGroup.VOICE, name) == 1);
        Assert.Empty(Problems);
    }

    [Fact]
    public void In_the_pizza_shop_the_list_starts_with_the_chosen_pizzas_toppings_and_the_rest_is_drawn_at_random()
    {
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaName.Neapolitanska);

        Open("Playground_Pizza");

        var names = Shop.TaskGoodsList.Select(g => g.spriteRenderer!.Sprite!.Name).ToList();
        Assert.Equal(["mozzarella_ball", "anchovy_tin", "olives_jar", "oregano_bunch"], names.Take(4));
        // Four names are fixed by the pizza and the fifth is drawn; five distinct names show that
        // the draw did not repeat a topping.
        Assert.Equal(5, names.Distinct().Count());
    }

    [Fact]
    public void In_the_pizza_shop_with_no_pizza_chosen_the_five_goods_are_drawn_at_random()
    {
        Preferences.SetInt(PlayerPrefsHelper.PizzaIDToCook, -1);

        Open("Playground_Pizza");

        Assert.Equal(5, Shop.TaskGoodsList.Select(g => g.spriteRenderer!.Sprite!.Name).Distinct().Count());
        Assert.Empty(Problems);
    }

    /// <summary>The middle of a good on screen below the task bar, and the goods whose tap areas hold it.</summary>
    private static Vector3 TappablePoint(out List<Goods> under)
    {
        // First throws if no enabled good lies in this part of the view, so a bad layout fails
        // here and not at the tap.
        var good = Shop.Shelves.Where(s => s.spriteRenderer!.IsVisible).SelectMany(s => s.goodsOnShelf)
            .First(g => g.Bc2d!.Enabled && g.Transform.Position.Y < 1f && MathF.Abs(g.Transform.Position.X) < 5f);
        var point = good.Transform.Position;
        under = Shop.Shelves.SelectMany(s => s.goodsOnShelf).Where(g => g.Bc2d!.IsActiveAndEnabled && g.Bc2d.OverlapPoint(new Vector2(point.X, point.Y))).ToList();
        return point;
    }
}
