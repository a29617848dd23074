/*
 * Plays the unpacking cutscene from the purchased goods to the request for the cooking scene.
 * Bought fills the shared purchase list, a test then boots the real scene or builds a small one by
 * hand, and PlayUntilCooking steps the host while noting which goods became visible. The list has
 * to be filled before the cutscene starts, because the goods in the bag are made from it. Scene
 * loads are recorded through a static event, which Dispose releases.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The unpacking scene: the family comes home and the bought toppings fly from the bag onto the table.</summary>
public sealed class PizzaUnpackingTests : ShellTest
{
    /// <summary>
    /// The order matters: Bought takes the first ones, and the flight test expects good i of this
    /// list at table place i.
    /// </summary>
    private static readonly string[] Goods = ["mozzarella_ball", "ham_leg", "olives_jar", "basil_pot", "salami_stick", "garlic_bulb"];

    private readonly List<Scenes> loaded = [];

    public PizzaUnpackingTests()
    {
        UseRepositoryContent();
        SceneLoader.OnSceneLoaded += Loaded;
    }

    private static PizzaOutCutScene CutScene => EngineObject.FindFirst<PizzaOutCutScene>()!;

    private void Loaded(Scenes from, Scenes to) => loaded.Add(to);

    private static void Bought(int count)
    {
        // The purchase list is static, so goods left by earlier code are cleared before new ones
        // are added.
        PurchasedProductsSaver.ClearItems();
        foreach (var good in Goods.Take(count))
            PurchasedProductsSaver.purchasedProducts.Add(new ItemTypes(Content.Load<Sprite>("art/goods/pizza/" + good), ShelveTypes.Other));
    }

    /// <summary>Steps to the moment the scene asks for cooking, watching which goods ever showed.</summary>
    private HashSet<int> PlayUntilCooking(PizzaOutCutScene cutScene)
    {
        var shown = new HashSet<int>();
        // Visibility is sampled at every step, not just at the end, so a good that shows for a
        // while and is hidden again is still counted.
        Host.StepUntil(() =>
        {
            for (var i = 0; i < cutScene._listObjectsInBag.Count; i++)
            {
                if (cutScene._listObjectsInBag[i].SceneObject.ActiveSelf)
                    shown.Add(i);
            }

            return SceneLoaderBase.IsLoadingLevel();
        }, 60 * 30);
        return shown;
    }

    [Fact]
    public void Five_goods_fly_in_their_order_to_the_first_five_of_the_seven_places_on_the_table()
    {
        Bought(5);
        Boot(nameof(Scenes.PizzaOut));
        var cutScene = CutScene;
        Assert.Equal(PizzaOutScene.TablePoints, cutScene._listPointsOnTable.Count);

        var shown = PlayUntilCooking(cutScene);

        Assert.Equal(Enumerable.Range(0, 5), shown.Order());
        for (var i = 0; i < 5; i++)
        {
            var good = cutScene._listObjectsInBag[i];
            Assert.Equal(Goods[i], good.Sprite!.Name);
            // Position is compared with a small tolerance, as the flight ends in floating-point
            // steps.
            Assert.True(Vector3.Distance(cutScene._listPointsOnTable[i].Position, good.Transform.Position) < 1e-3f, "good " + i + " is at " + good.Transform.Position);
        }

        var taken = cutScene._listObjectsInBag.Select(g => g.Transform.Position).ToList();
        // With five goods on seven places, the last two must have no good within 0.3 units.
        Assert.All(cutScene._listPointsOnTable.Skip(5), p => Assert.DoesNotContain(taken, t => Vector3.Distance(t, p.Position) < 0.3f));
        // Unpacking reads the purchase list without emptying it.
        Assert.Equal(5, PurchasedProductsSaver.purchasedProducts.Count);
        StepUntilScene(Scenes.PizzaCooking);
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_six_goods_and_five_places_the_sixth_stays_in_the_bag()
    {
        // The real table has seven places, more than there are goods here, so the shortage is made
        // with a hand-built cutscene of five points.
        Bought(6);
        Boot(nameof(Scenes.PizzaCooking));
        StepUntilScene(Scenes.PizzaCooking);
        var obj = new SceneObject("Unpacking");
        // Inactive until the bag, points and flight time are set, since the cutscene starts on
        // activation.
        obj.SetActive(false);
        var cutScene = obj.AddComponent<PizzaOutCutScene>();
        cutScene._bag = new SceneObject("Bag").Transform;
        cutScene._pointOverTable = new SceneObject("Over").Transform;
        cutScene._pointOverTable.Position = new Vector3(0f, 3f, 0f);
        for (var i = 0; i < 5; i++)
        {
            var point = new SceneObject("Point" + i).Transform;
            // Points lie one unit apart, from x = -2 to x = 2.
            point.Position = new Vector3(i - 2f, 0f, 0f);
            cutScene._listPointsOnTable.Add(point);
        }

        cutScene._timeFlyFromBag = 0.2f;
        obj.SetActive(true);
        var shown = PlayUntilCooking(cutScene);

        // The sixth good does get an object in the bag, but it is never activated: the indices
        // seen are 0 to 4.
        Assert.Equal(6, cutScene._listObjectsInBag.Count);
        Assert.Equal(Enumerable.Range(0, 5), shown.Order());
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_nothing_bought_the_family_comes_in_and_cooking_loads_once_after_the_door_closes()
    {
        Bought(0);
        Boot(nameof(Scenes.PizzaOut));
        var cutScene = CutScene;
        var door = cutScene._door!;
        var opened = false;

        Host.StepUntil(() =>
        {
            // An inactive door object means an open door. The flag latches, so one open moment is
            // remembered after the door has closed again.
            opened |= !door.ActiveSelf;
            return SceneLoaderBase.IsLoadingLevel();
        }, 60 * 30);
        Assert.True(opened);
        Assert.True(door.ActiveSelf);
        Assert.True(Vector3.Distance(cutScene._positionMomIn!.Position, cutScene._mom!.Transform.Position) < 1e-3f);

        StepUntilScene(Scenes.PizzaCooking);
        // One more second gives a mistaken second load the time to show up in the recorded list.
        Host.StepSeconds(1f);
        // The list also holds other scenes loaded on the way, so it is filtered to cooking before
        // the single entry is checked.
        Assert.Equal([Scenes.PizzaCooking], loaded.FindAll(s => s == Scenes.PizzaCooking));
        Assert.Empty(Problems);
    }

    public override void Dispose()
    {
        // The event and the purchase list are static and outlive this instance; left as they are,
        // they would carry over into later tests.
        SceneLoader.OnSceneLoaded -= Loaded;
        PurchasedProductsSaver.ClearItems();
        base.Dispose();
    }
}
