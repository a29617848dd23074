/*
 * Checks which voice clip a good answers with, and when two goods count as the same. A shelf hands
 * a good the voice name at its sprite index; a good without one looks itself up in the goods
 * table, and failing that says its object name. The tests cover that order on a lone good, then on
 * shelves filled or re-dressed through the fixture.
 */
using Engine.Core;

namespace Game.Tests.Shopping;

/// <summary>Which clip says a good's name: its shelf's voice name, else the goods table, else its own name.</summary>
public sealed class GoodsVoiceTests : ShopFixture
{
    /// <summary>
    /// The first four names have an entry in the goods table; "apple" has none and so comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("blender", "mp-1")]
    [InlineData("blue_spray_paint", "mp-125")]
    [InlineData("superheroes_comic_books", "mp-150")]
    [InlineData("toy_crane", "mp-202")]
    [InlineData("apple", "apple")]
    public void Without_a_voice_name_from_its_shelf_a_good_asks_the_goods_table_then_says_its_own_name(string name, string clip)
    {
        var good = new SceneObject(name).AddComponent<Goods>();

        Assert.Equal(clip, good.VoiceName());
        // A voice name set on the good goes before the table, and its spaces are removed: "mp 7 "
        // is asked for as "mp7".
        good.SetSound("mp 7 ");
        Assert.Equal("mp7", good.VoiceName());
    }

    [Fact]
    public void A_shelf_with_fewer_voice_names_than_goods_gives_none_to_goods_past_its_end()
    {
        GameRandom.Seed(4);
        // Twelve places, four kinds of good and only two voice names, so kinds 2 and 3 have no
        // name to take.
        var catalogue = Catalogue((ShelveTypes.Other, 12, 4, 2));
        var controller = Controller(catalogue);
        var shelf = FilledShelf(catalogue, controller, 1);

        // Guards the loop below: without a good of kind 2 or 3 the empty case would go untested.
        Assert.Contains(shelf.goodsOnShelf, g => g.spriteIndex >= 2);
        foreach (var good in shelf.goodsOnShelf)
            Assert.Equal(good.spriteIndex < 2 ? "sayT0_" + good.spriteIndex : string.Empty, good._sound);
    }

    [Fact]
    public void Re_dressing_a_shelf_gives_its_goods_the_new_kind_and_its_voice_name()
    {
        GameRandom.Seed(9);
        var catalogue = Catalogue((ShelveTypes.Other, 6, 3, 3));
        var controller = Controller(catalogue);
        var shelf = FilledShelf(catalogue, controller, 6);

        // At rate 6 the six places hold a single kind, so the first good's index stands for the
        // whole shelf as the kind to replace.
        shelf.ChangeGoodsByIndex(2, shelf.goodsOnShelf[0].spriteIndex);

        Assert.All(shelf.goodsOnShelf, g => Assert.Equal("T0_2", SpriteName(g)));
        Assert.All(shelf.goodsOnShelf, g => Assert.Equal("T0_2", g.SceneObject.Name));
        Assert.All(shelf.goodsOnShelf, g => Assert.Equal("sayT0_2", g._sound));
    }

    [Fact]
    public void Goods_are_the_same_good_exactly_when_their_pictures_have_the_same_name()
    {
        var catalogue = Catalogue((ShelveTypes.Other, 6, 3, 0));
        var controller = Controller(catalogue);
        var shelf = EngineObject.Instantiate(catalogue.GetListShelves()[0], controller.shelvesGroup);
        var a = shelf.LocateGoodsByIndex(controller.goodsTemplate!, 0);
        var b = shelf.LocateGoodsByIndex(controller.goodsTemplate!, 0);
        a.Init();
        b.Init();

        Assert.True(a.Compare(b));
        b.Reinit(1);
        Assert.False(a.Compare(b));
        Assert.False(a.Compare(null));
    }
}
