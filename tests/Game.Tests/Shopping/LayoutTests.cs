/*
 * Checks how the row of shelves is built and how goods are spread over it. InitShelves lays three
 * copies of each template side by side, and AddExtraShelves then appends seven copies of chosen
 * shelves and, for a helper boy, fills his list. The position passed along by reference tells
 * where the row has got to. Single shelves are filled through FilledShelf to check runs, heaps and
 * refusals. Seeds fix the random order, yet the checks rest on counts, positions and names, not on
 * one particular order.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Shopping;

/// <summary>The shop's row of shelves: three of every template in random order, filled in runs, then the extra shelves before the checkout.</summary>
public sealed class LayoutTests : ShopFixture
{
    /// <summary>
    /// Each entry gives the type, the number of places, the number of kinds and the number of voice
    /// names. Six templates make eighteen shelves, enough for the extra shelves, which copy up to
    /// index 13.
    /// </summary>
    private static readonly (ShelveTypes, int, int, int)[] SixTemplates =
    [
        (ShelveTypes.Fruits, 6, 3, 0), (ShelveTypes.Other, 6, 4, 0), (ShelveTypes.Cans, 8, 4, 0),
        (ShelveTypes.Toys, 9, 3, 0), (ShelveTypes.Other, 12, 5, 0), (ShelveTypes.Books, 6, 2, 0),
    ];

    [Fact]
    public void Six_templates_give_eighteen_shelves_three_of_each_side_by_side_with_the_end_marker_one_unit_before_the_last_edge()
    {
        GameRandom.Seed(7);
        var controller = Controller(Catalogue(SixTemplates));

        controller.InitShelves();

        var shelves = controller.Shelves;
        Assert.Equal(18, shelves.Count);
        // Order is random, so copies are counted by the template name that starts their own name.
        for (var t = 0; t < 6; t++)
            Assert.Equal(3, shelves.Count(s => s.Name.StartsWith("Template" + t, StringComparison.Ordinal)));
        for (var i = 0; i < shelves.Count; i++)
            Assert.Equal(i * ShelfWidth, shelves[i].Transform.Position.X, 3);
        // After InitShelves this is the next free place, one width past the last shelf, which
        // stands at 17 widths.
        Assert.Equal(18 * ShelfWidth, controller.GetLastShelfPosition, 3);
        Assert.Equal(18 * ShelfWidth - 1f, controller.gameBounds!.Position.X, 3);
        Assert.All(shelves, s => Assert.Equal(s.GetItemSpawnCount(), s.goodsOnShelf.Count));
    }

    [Fact]
    public void The_extra_shelves_copy_shelves_1_4_7_10_13_and_0_with_their_goods_and_one_more_copy_of_shelf_0_stands_at_the_checkout()
    {
        GameRandom.Seed(3);
        var controller = Controller(Catalogue(SixTemplates));
        controller.InitShelves();
        // AddExtraShelves appends to the list it is given; working on a copy leaves the
        // controller's own row at eighteen.
        var shelves = new List<ShelfController>(controller.Shelves);
        var last = controller.GetLastShelfPosition;
        // The picture names are written down before the call, in the order the copies must appear:
        // indexes 18 to 23 repeat shelves 1, 4, 7, 10, 13 and 0, and index 24 repeats shelf 0
        // again.
        var sources = new[] { 1, 4, 7, 10, 13, 0, 0 }.Select(i => shelves[i].goodsOnShelf.Select(SpriteName).ToList()).ToList();

        SupermarketUtil.AddExtraShelves(shelves, ref last, controller.shelvesGroup!, controller.TaskGoodsList, controller.wobbo!);

        Assert.Equal(25, shelves.Count);
        // Here the position ends on the last shelf itself, not one width past it: 25 shelves put
        // the last, index 24, at 24 widths.
        Assert.Equal(24 * ShelfWidth, last, 3);
        Assert.Equal(last, shelves[24].Transform.Position.X, 3);
        for (var i = 0; i < 7; i++)
        {
            var copy = shelves[18 + i];
            Assert.Equal(sources[i], copy.goodsOnShelf.Select(SpriteName).ToList());
            // A copied good must point to its new shelf. Left pointing to the source, it would
            // give the wrong place to code that asks for its parentShelf.
            Assert.All(copy.goodsOnShelf, g => Assert.Same(copy, g.parentShelf));
        }
    }

    [Fact]
    public void The_helper_boy_takes_each_list_good_he_finds_on_the_extra_shelves_once_and_the_pirate_takes_none()
    {
        GameRandom.Seed(11);
        var controller = Controller(Catalogue(SixTemplates));
        controller.InitShelves();
        // The list has to exist before the extra shelves are added, since the helper picks from
        // the new shelves only goods that are on it.
        controller.InitTaskList();
        var helper = controller.wobbo!;
        var shelves = new List<ShelfController>(controller.Shelves);
        var last = controller.GetLastShelfPosition;

        SupermarketUtil.AddExtraShelves(shelves, ref last, controller.shelvesGroup!, controller.TaskGoodsList, helper);

        var grabbed = helper.wobboTaskList.Select(SpriteName).ToList();
        Assert.Equal(grabbed.Distinct().Count(), grabbed.Count);
        Assert.All(helper.wobboTaskList, g => Assert.True(SupermarketUtil.CheckTheContents(g, controller.TaskGoodsList)));
        // Six of the seven new shelves count; the checkout copy at index 24 is left out.
        Assert.All(helper.wobboTaskList, g => Assert.Contains(g.parentShelf!, shelves.Skip(18).Take(6)));

        var pirate = new SceneObject("Pirate").AddComponent<Supermarket.Wobbo>();
        pirate.IsBadBoy = true;
        // The same row and shopping list are used again, so only IsBadBoy can account for the
        // empty result.
        SupermarketUtil.AddExtraShelves(shelves, ref last, controller.shelvesGroup!, controller.TaskGoodsList, pirate);
        Assert.Empty(pirate.wobboTaskList);
    }

    [Fact]
    public void The_extra_shelves_refuse_a_row_of_fewer_than_fourteen_shelves()
    {
        // Four templates give 4 x 3 = 12 shelves, so there is no shelf 13 to copy and the call
        // must throw.
        var controller = Controller(Catalogue((ShelveTypes.Other, 6, 3, 0), (ShelveTypes.Other, 6, 3, 0), (ShelveTypes.Other, 6, 3, 0), (ShelveTypes.Other, 6, 3, 0)));
        controller.InitShelves();
        var shelves = new List<ShelfController>(controller.Shelves);
        var last = controller.GetLastShelfPosition;

        var error = Assert.Throws<InvalidOperationException>(() => SupermarketUtil.AddExtraShelves(shelves, ref last, controller.shelvesGroup!, controller.TaskGoodsList, controller.wobbo!));
        Assert.Contains("shelves.Count <= 13", error.Message);
    }

    [Fact]
    public void The_next_shelf_place_only_moves_on()
    {
        var controller = Controller(Catalogue(SixTemplates));
        controller.InitShelves();
        var last = controller.GetLastShelfPosition;

        // Even the present position is refused, as the new one must be strictly greater. The
        // failed call leaves the value alone, and a move of half a unit is then accepted.
        var error = Assert.Throws<InvalidOperationException>(() => controller.SetLastShelfPos(last));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "SetLastShelfPos | newPos <= lastShelvePosition | {0} <= {0}", last), error.Message);
        controller.SetLastShelfPos(last + 0.5f);
        Assert.Equal(last + 0.5f, controller.GetLastShelfPosition);
    }

    /// <summary>
    /// The number of runs is places divided by rate: twelve places at rate 4 give three runs.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 2)]
    [InlineData(6, 6, 1)]
    [InlineData(12, 4, 3)]
    public void A_shelf_of_single_goods_shows_runs_of_one_good_as_long_as_the_rate(int places, int rate, int runs)
    {
        GameRandom.Seed(5);
        var catalogue = Catalogue((ShelveTypes.Other, places, 4, 0));
        var controller = Controller(catalogue);
        var shelf = FilledShelf(catalogue, controller, rate);

        var kinds = shelf.goodsOnShelf.Select(g => g.spriteIndex).ToList();
        // At rate 3, run 1 covers places 3 to 5. Only sameness within a run is checked; two
        // neighbouring runs may show the same kind.
        for (var run = 0; run < runs; run++)
            Assert.Single(kinds.Skip(run * rate).Take(rate).Distinct());
        Assert.All(shelf.goodsOnShelf, g => Assert.Equal(SpriteName(g), g.SceneObject.Name));
        Assert.All(shelf.goodsOnShelf, g => Assert.Equal(new Vector3(0f, 0.5f, 0f), g.Transform.LocalPosition));
    }

    /// <summary>
    /// Three things mark a heap: the isHeap flag, a picture name ending in "_heap", and, for fruit,
    /// sorting order -1, which draws it behind sprites of order 0 in the same layer.
    /// </summary>
    [Fact]
    public void A_heap_shelf_shows_a_heap_picture_drawn_on_every_place_and_fruit_heaps_sort_behind()
    {
        var catalogue = Catalogue((ShelveTypes.Fruits, 6, 3, 0));
        var controller = Controller(catalogue);
        var shelf = FilledShelf(catalogue, controller, 6);

        Assert.All(shelf.goodsOnShelf, g => Assert.True(g.isHeap));
        Assert.All(shelf.goodsOnShelf, g => Assert.EndsWith("_heap", SpriteName(g), StringComparison.Ordinal));
        Assert.All(shelf.goodsOnShelf, g => Assert.Equal(-1, g.spriteRenderer!.SortingOrder));
    }

    [Fact]
    public void A_template_without_places_is_refused_by_name()
    {
        var catalogue = Catalogue((ShelveTypes.Other, 0, 3, 0));
        var controller = Controller(catalogue);
        var shelf = EngineObject.Instantiate(catalogue.GetListShelves()[0], controller.shelvesGroup);

        // With no places the range 1..places is empty, so no rate can pass and LocateGoods throws
        // before it fills anything.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => shelf.LocateGoods(controller.goodsTemplate!, controller.GetItemRate(0)));
        Assert.Contains("ShelfController.LocateGoods | itemSpawnRate outside 1..places", error.Message);
    }

    [Fact]
    public void Colliders_of_goods_on_a_shelf_off_screen_are_left_alone()
    {
        var catalogue = Catalogue((ShelveTypes.Other, 6, 3, 0));
        var controller = Controller(catalogue);
        var shelf = FilledShelf(catalogue, controller, 1);

        // Asked to switch the colliders on, the shelf does nothing while it is off screen, so they
        // stay disabled.
        shelf.ActiveGoodsBc2d(true);

        Assert.All(shelf.goodsOnShelf, g => Assert.False(g.Bc2d!.Enabled));
    }
}
