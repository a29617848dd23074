/*
 * Checks which points a piece of furniture gives to silhouettes and which goods it shows as
 * fillers. Most tests build a bare piece with Piece and a made-up list of goods with Catalogue,
 * then call Initialize directly; the last one opens the real home scene with bought goods.
 * Silhouettes are placed first, one call for each, and fillers afterwards from what is left of the
 * category. The choices are random, so those tests reseed GameRandom and repeat over many seeds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Vorn.SceneManagement;
using static Game.Tests.Shopping.PutAway.PutAwayPlay;

namespace Game.Tests.Shopping.PutAway;

/// <summary>How a piece of furniture places silhouettes and fillers, on a small piece of its own and in the home kitchen.</summary>
public sealed class PutAwayFurnitureTests : PutAwayTest
{
    /// <summary>
    /// The range of points comes from the number of goods in the category, not from the number of
    /// points: three fruits on six points allow only 0, 1 and 2.
    /// </summary>
    [Fact]
    public void A_six_point_piece_whose_category_has_three_catalogue_goods_puts_the_silhouette_on_one_of_the_first_three_points()
    {
        var catalogue = Catalogue(("apple", ShelveTypes.Fruits), ("pear", ShelveTypes.Fruits), ("plum", ShelveTypes.Fruits), ("bread", ShelveTypes.Other), ("cake", ShelveTypes.Other));
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            GameRandom.Seed(seed);
            var piece = Piece(6, ShelveTypes.Fruits);
            piece.Initialize(new ItemTypes(catalogue[1].Image, ShelveTypes.Fruits), catalogue, Template(), ShelveTypes.Fruits);
            Assert.InRange(piece.indexPosOfTargetItem, 0, 2);
            // A silhouette uses up its point, so five of the six are left for later calls.
            Assert.Equal(5, piece.goodsPoses.Count);
            seen.Add(piece.indexPosOfTargetItem);
        }

        // Over the 40 seeds each of the three points must turn up, so a choice stuck on one of
        // them fails as well.
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void Filler_beside_silhouettes_never_shows_a_silhouettes_good_and_stops_when_the_category_runs_out()
    {
        var catalogue = Catalogue(("apple", ShelveTypes.Fruits), ("pear", ShelveTypes.Fruits), ("plum", ShelveTypes.Fruits), ("bread", ShelveTypes.Other));
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            var piece = Piece(6, ShelveTypes.Fruits);
            var targets = new List<ItemTypes> { new(catalogue[0].Image, ShelveTypes.Fruits), new(catalogue[2].Image, ShelveTypes.Fruits) };
            // The silhouettes have to stand before the fillers are asked for. They take two of the
            // six points, and apple and plum are then barred as fillers.
            foreach (var target in targets)
                piece.Initialize(target, catalogue, Template(), ShelveTypes.Fruits);
            // Four points are still free, but pear is the one fruit that is not a target, so a
            // single filler appears. Bread is of another category and must not fill the gap.
            piece.Initialize(targets, Template(), catalogue, ShelveTypes.Fruits, 5);

            var fillers = piece.GetComponentsInChildren<AItemController>().Where(i => !i.isTarget).ToList();
            Assert.Equal(["pear"], fillers.Select(f => f.SceneObject.Name));
        }
    }

    /// <summary>
    /// The two failures differ: an empty catalogue throws with the broken condition as its message,
    /// while an unknown good is logged under the piece's name and the call returns.
    /// </summary>
    [Fact]
    public void A_catalogue_that_is_empty_is_a_broken_precondition_and_a_good_missing_from_it_is_logged_and_skipped()
    {
        var piece = Piece(3, ShelveTypes.Fruits);
        var error = Assert.Throws<InvalidOperationException>(() => piece.Initialize(new ItemTypes(null, ShelveTypes.Fruits), [], Template(), ShelveTypes.Fruits));
        Assert.Equal("itemDataList.IsNullOrEmpty()", error.Message);

        var catalogue = Catalogue(("apple", ShelveTypes.Fruits));
        piece.Initialize(new ItemTypes(Sprite("kiwi"), ShelveTypes.Fruits), catalogue, Template(), ShelveTypes.Fruits);
        Host.Step();
        // Neither failed call may use up a point, so all three are still there.
        Assert.Equal(3, piece.goodsPoses.Count);
        Assert.Empty(piece.GetComponentsInChildren<AItemController>());
        Assert.StartsWith("Initialize Error\n" + piece.SceneObject.Name, Assert.Single(Problems).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first case buys only books, so the toys get one filler; the second buys a ball, so its
    /// silhouette stands alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { "superheroes_comic_books", "space_comic_books" }, 0, 1)]
    [InlineData(new[] { "red_ball", "space_comic_books" }, 1, 0)]
    public void In_the_home_kitchen_the_toys_get_one_filler_toy_when_no_toy_was_bought_and_only_their_silhouettes_when_one_was(string[] bought, int toySilhouettes, int toyFillers)
    {
        Bought("ToyMarket", bought);
        Open(Scenes.HomeLayout);

        var toys = EngineObject.FindAll<FurnitureKitchenHomeController>().Single(p => p.type == ShelveTypes.Toys);
        var items = toys.GetComponentsInChildren<AItemController>();
        Assert.Equal(toySilhouettes, items.Count(i => i.isTarget));
        Assert.Equal(toyFillers, items.Count(i => !i.isTarget));
        var books = Silhouettes().Where(s => s.type == ShelveTypes.Books).Select(s => s.SceneObject.Name);
        var bookFillers = EngineObject.FindAll<FurnitureKitchenHomeController>().Single(p => p.type == ShelveTypes.Books)
            .GetComponentsInChildren<AItemController>().Where(i => !i.isTarget).Select(i => i.SceneObject.Name);
        // A good shown as a filler book would give away or confuse a silhouette of the same name,
        // so the two sets of names must not meet.
        Assert.Empty(books.Intersect(bookFillers));
    }

    /// <summary>
    /// Keeps the order of the arguments, which the tests rely on when they pick a good by its
    /// index.
    /// </summary>
    private static List<ItemDataFromShelf> Catalogue(params (string Name, ShelveTypes Type)[] goods) =>
        goods.Select(g => new ItemDataFromShelf(g.Type, Sprite(g.Name))).ToList();

    /// <summary>
    /// Sets by hand the type and the list of points that Initialize works from. Points are children
    /// of the piece, one unit apart.
    /// </summary>
    private static FurnitureKitchenHomeController Piece(int points, ShelveTypes type)
    {
        var piece = new SceneObject("Piece").AddComponent<FurnitureKitchenHomeController>();
        piece.type = type;
        for (var i = 0; i < points; i++)
        {
            var point = new SceneObject("Point" + i, piece.Transform);
            point.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            piece.goodsPoses.Add(point.Transform);
        }

        return piece;
    }

    private static SceneObject Template() => Morvek.Recipes.PutAwayItemTemplate.Load();

    /// <summary>
    /// Goods are told apart by the sprite's name, so the blank 4 by 4 picture is enough.
    /// </summary>
    private static Sprite Sprite(string name)
    {
        var texture = new Texture(4, 4);
        // The full name is needed because inside this class plain Sprite means the method.
        var sprite = Engine.Rendering.Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4);
        sprite.Name = name;
        return sprite;
    }
}
