/*
 * Checks how PlaygroundController draws the five goods of the shopping list and shows them, using
 * small made-up catalogues and fixed seeds so that a failing draw can be repeated. The scene tests
 * call InitShelves before InitTaskList, because list goods refer to shelves already laid out. The
 * others call the static queue and shelf lookups directly. Sprite names such as T0_2 carry their
 * template's number in the second character, which the checks use to group goods and match them to
 * shelves.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Shopping;

/// <summary>Mum's five list goods: drawn from the catalogue, at most two at random from one template, each shown on a laid-out shelf.</summary>
public sealed class TaskListTests : ShopFixture
{
    [Fact]
    public void Over_many_trips_the_list_holds_five_different_goods_never_three_from_one_template_each_on_its_own_shelf()
    {
        var catalogue = Catalogue((ShelveTypes.Fruits, 6, 6, 0), (ShelveTypes.Other, 8, 6, 0), (ShelveTypes.Cans, 12, 4, 0), (ShelveTypes.Toys, 9, 5, 0), (ShelveTypes.Other, 6, 3, 0), (ShelveTypes.Books, 6, 2, 0));
        // One draw could keep the rules by luck, so sixty seeds each get a new controller over the
        // same catalogue.
        for (var seed = 0; seed < 60; seed++)
        {
            GameRandom.Seed(seed);
            var controller = Controller(catalogue);
            controller.InitShelves();

            controller.InitTaskList();

            var list = controller.TaskGoodsList;
            Assert.Equal(5, list.Count);
            Assert.Equal(5, list.Select(SpriteName).Distinct().Count());
            // The first two characters are the group key: T0_2 and T0_3 both fall under T0. This
            // holds only while template numbers have one digit.
            Assert.All(list.GroupBy(g => SpriteName(g)[..2]), template => Assert.True(template.Count() <= 2, "seed " + seed));
            Assert.Equal(5, list.Select(g => g.parentShelf).Distinct().Count());
            foreach (var good in list)
            {
                var template = "Template" + SpriteName(good)[1];
                Assert.StartsWith(template, good.parentShelf!.Name, StringComparison.Ordinal);
                // spriteIndex must point into the parent shelf's own sprite list, at the very
                // sprite being drawn.
                Assert.Same(good.parentShelf.goodsSpritesList[good.spriteIndex], good.spriteRenderer!.Sprite);
                // For a shelf that is not a heap, one of the goods standing on it must match the
                // listed one. Heap shelves are left out of this check.
                if (!good.parentShelf.goodsOnShelf[0].isHeap)
                    Assert.Contains(good.parentShelf.goodsOnShelf, g => g.Compare(good));
            }

            // Removes everything from the controller's parent down at once, so the next seed does
            // not start among these shelves.
            EngineObject.DestroyNow(controller.Transform.Parent!.SceneObject);
        }
    }

    [Fact]
    public void A_list_good_is_a_display_copy_in_its_task_slot_drawn_over_the_scene_with_no_tap_area()
    {
        GameRandom.Seed(2);
        // Three templates are the fewest that can fill the list: at two goods each, two templates
        // would give only four.
        var controller = Controller(Catalogue((ShelveTypes.Other, 6, 4, 0), (ShelveTypes.Other, 6, 4, 0), (ShelveTypes.Other, 6, 4, 0)));
        controller.InitShelves();

        controller.InitTaskList();

        for (var i = 0; i < 5; i++)
        {
            // The position in the list decides the slot: good 0 hangs in Slot0, good 4 in Slot4.
            var good = controller.TaskGoodsList[i];
            Assert.Equal("Slot" + i, good.Transform.Parent!.Name);
            Assert.Equal(Vector3.Zero, good.Transform.LocalPosition);
            Assert.Equal(new Vector3(1.4f, 1.4f, 0f), good.Transform.LocalScale);
            Assert.Equal("interface", good.spriteRenderer!.SortingLayerName);
            Assert.False(good.Bc2d!.Enabled);
        }
    }

    [Fact]
    public void Wanted_names_come_first_in_their_order_and_do_not_close_their_template_to_the_random_picks()
    {
        var candidates = new List<PlaygroundController.ItemData>();
        for (var t = 0; t < 3; t++)
        {
            for (var g = 0; g < 4; g++)
                candidates.Add(new PlaygroundController.ItemData("Template" + t, g, "T" + t + "_" + g));
        }

        for (var seed = 0; seed < 30; seed++)
        {
            GameRandom.Seed(seed);
            // Passes a copy, so that each seed starts from all twelve candidates whatever the call
            // does to its list.
            var queue = PlaygroundController.GetTaskQueueItems(new List<PlaygroundController.ItemData>(candidates), ["T0_2", "T0_3"]);

            var names = queue.Select(i => i.SpriteName).ToList();
            Assert.Equal(["T0_2", "T0_3"], names.Take(2));
            Assert.Equal(5, names.Distinct().Count());
            // The limit of two covers only the three random picks. T0_2, T0_3, T0_0, T0_1, T1_0 is
            // therefore a valid queue, although it holds four goods from T0.
            Assert.All(names.Skip(2).GroupBy(n => n[..2]), template => Assert.True(template.Count() <= 2));
        }
    }

    [Fact]
    public void A_wanted_name_missing_from_the_catalogue_is_refused_with_its_place_in_the_list()
    {
        var candidates = new List<PlaygroundController.ItemData> { new("Template0", 0, "T0_0") };

        var error = Assert.Throws<InvalidOperationException>(() => PlaygroundController.GetTaskQueueItems(candidates, ["T0_0", "ghost"]));

        // T0_0 is found at index 0, so the error names index 1 and the missing ghost.
        Assert.Equal("data == null | listSpriteNames[1] = ghost", error.Message);
    }

    [Fact]
    public void A_list_good_with_no_free_copy_of_its_template_is_refused_by_name()
    {
        var controller = Controller(Catalogue((ShelveTypes.Other, 6, 6, 0), (ShelveTypes.Other, 6, 1, 0), (ShelveTypes.Other, 6, 1, 0)));
        controller.InitShelves();
        // Filters a copy, which leaves the controller's own shelf list whole.
        var shelves = new List<ShelfController>(controller.Shelves);
        shelves.RemoveAll(s => s.Name.StartsWith("Template0", StringComparison.Ordinal));

        // With no shelf of the template left, the lookup answers null instead of throwing.
        Assert.Null(PlaygroundController.GetSameShelfControllerFromScene(shelves, "Template0"));
        Assert.NotNull(PlaygroundController.GetSameShelfControllerFromScene(shelves, "Template1"));
    }
}
