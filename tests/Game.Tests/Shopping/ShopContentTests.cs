/*
 * Checks the shipped shop data for gaps and clashes that would otherwise show only in play.
 * Catalogues and voices are read straight from their JSON files into small private classes,
 * pictures are looked up on disk, and the recipes come through the game's own Content loader. The
 * checks join on names: a picture's file name is the good's name, which leads to its voice clip
 * and to the shelf template that holds it.
 */
using System.Text.Json;
using Engine.Assets;
using Game.Tests.Support;

namespace Game.Tests.Shopping;

/// <summary>The shipped catalogues, pictures, voice table and pizza recipes hold together as the shop game needs.</summary>
public sealed class ShopContentTests : ShellTest
{
    /// <summary>
    /// File names under Data/Shelves, without the extension. A new shop has to be added here to be
    /// checked.
    /// </summary>
    private static readonly string[] Catalogues = ["FoodMarket", "HomeCenter", "DIYMarket", "ToyMarket", "PizzaMarket"];

    /// <summary>
    /// The serializer skips public fields by default; without this option the lists below would
    /// stay empty.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public ShopContentTests() => UseRepositoryContent();

    public static TheoryData<string> CatalogueNames => new(Catalogues);

    [Theory]
    [MemberData(nameof(CatalogueNames))]
    public void A_catalogue_has_six_templates_or_more_none_named_inside_another_each_with_places_and_a_picture_and_voice_for_every_good(string catalogue)
    {
        var shelves = Shelves(catalogue);
        var voices = Voices();

        Assert.True(shelves.Count >= 6, catalogue + " has " + shelves.Count + " templates");
        foreach (var shelf in shelves)
        {
            // A plain, case-sensitive search inside the name: a template called shelf1 next to one
            // called shelf10 would fail.
            Assert.DoesNotContain(shelves, other => other != shelf && other.name.Contains(shelf.name, StringComparison.Ordinal));
            Assert.NotEmpty(shelf.places);
            Assert.NotEmpty(shelf.goods);
            Assert.True(File.Exists(Art(shelf.shelf)), shelf.shelf);
            // Shelves of a heap type need one heap picture for each good; other shelves must have
            // none.
            Assert.Equal(Goods.IsHeapShelf(shelf.type) ? shelf.goods.Count : 0, shelf.heaps.Count);
            foreach (var picture in shelf.goods.Concat(shelf.heaps))
            {
                Assert.True(File.Exists(Art(picture)), picture);
                var name = Path.GetFileName(picture);
                // The table gives the clip for goods listed in it; a good that is not listed uses
                // its own picture name.
                var clip = GoodsSounds.sounds.GetValueOrDefault(name, name);
                Assert.True(voices.TryGetValue(clip, out var lines) && lines.ContainsKey("English") && lines.ContainsKey("Russian"), name + " has no voice lines " + clip);
            }
        }
    }

    [Fact]
    public void No_goods_voice_is_named_like_a_shared_sound_it_would_hide()
    {
        // Both sides are put in lower case, so names that differ only in capitals count as a
        // clash.
        var shared = Directory.EnumerateFiles(Path.Combine(RepositoryContent, "Sounds", "NonLanguage")).Select(f => Path.GetFileNameWithoutExtension(f).ToLowerInvariant()).ToHashSet();

        Assert.DoesNotContain(Voices().Keys, clip => shared.Contains(clip.ToLowerInvariant()));
    }

    /// <summary>
    /// The folder does not help: two pictures with the same file name in different folders fail,
    /// and the failure lists the names.
    /// </summary>
    [Fact]
    public void Every_picture_name_is_used_once_in_the_whole_game()
    {
        var names = Directory.EnumerateFiles(Path.Combine(RepositoryContent, "art"), "*.svg", SearchOption.AllDirectories).Select(Path.GetFileNameWithoutExtension).ToList();

        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void The_goods_table_names_exactly_the_goods_of_the_home_centre_the_diy_market_and_the_toy_shop()
    {
        // Repeats are kept on purpose: table keys are unique, so a good that stands on two shelves
        // of these shops would break the match. Adding a good means adding it to the table and
        // raising the count below.
        var named = new[] { "HomeCenter", "DIYMarket", "ToyMarket" }.SelectMany(Shelves).SelectMany(s => s.goods).Select(Path.GetFileName).ToList();

        Assert.Equal(178, GoodsSounds.sounds.Count);
        Assert.Equal(GoodsSounds.sounds.Keys.Order(), named.Order());
    }

    [Fact]
    public void Every_recipe_is_cookable_and_its_shop_list_fits_the_pizza_shop_shelves()
    {
        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!;
        var shelves = Shelves("PizzaMarket");
        // ToDictionary throws on a repeated key, so each pizza good may stand on one template
        // only.
        var templateOf = shelves.SelectMany(s => s.goods.Select(g => (Good: Path.GetFileName(g), Template: s.name))).ToDictionary(p => p.Good, p => p.Template);

        Assert.Equal(Enumerable.Range(0, 12), database.pizzas.Select(p => p.id).Order());
        Assert.True(database.doughForms.Length >= 3);
        Assert.All(database.doughForms, f => Assert.NotNull(f.doughSprite));
        Assert.Equal(24, database.ingredients.Select(i => i.ingredientType).Distinct().Count(t => t != PizzaIngredient.TomatoSauce));
        foreach (var pizza in database.pizzas)
        {
            // doughID is an index into doughForms, so reordering that list changes the dough of
            // the recipes.
            Assert.Same(database.doughForms[pizza.doughID], pizza.dought);
            var toppings = pizza.ingridients.Where(l => l.ingredient != PizzaIngredient.TomatoSauce).ToList();
            Assert.InRange(toppings.Count, 3, 6);
            // At most the first five toppings go on the list, and they must be different goods.
            var goods = toppings.Take(5).Select(l => database.GetIngredientByType(l.ingredient)!.spriteOnShelf!.Name).ToList();
            Assert.Equal(goods.Count, goods.Distinct().Count());
            // Random extras fill the list up to five, but never more than two: 3 goods leave 2, 4
            // leave 1 and 5 leave none.
            var random = Math.Min(2, 5 - goods.Count);
            // Assumes the worst, that the extras all fall on the same template, which may give
            // three goods at most. With 4 goods and 1 extra, a template may hold two of the
            // recipe's goods; with 3 goods and 2 extras, only one.
            foreach (var template in goods.GroupBy(g => templateOf[g]))
                Assert.True(template.Count() + random <= 3, pizza.name + " takes too much from " + template.Key);
        }

        foreach (var entry in database.ingredients)
        {
            Assert.NotNull(entry.sprite);
            Assert.True(templateOf.ContainsKey(entry.spriteOnShelf!.Name), entry.ingredientType + " is not on a shelf");
        }

        Assert.Empty(Problems);
    }

    private static List<ShelfRecord> Shelves(string catalogue)
    {
        var text = File.ReadAllText(Path.Combine(RepositoryContent, "Data", "Shelves", catalogue + ".json"));
        return JsonSerializer.Deserialize<ShelvesFile>(text, Fields)!.shelves;
    }

    /// <summary>
    /// Maps a clip name to its lines by language.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> Voices() =>
        JsonSerializer.Deserialize<VoiceTable>(File.ReadAllText(Path.Combine(RepositoryContent, "voices", "goods.json")), Fields)!.lines;

    private static string Art(string path) => Path.Combine(RepositoryContent, "art", path + ".svg");

    /// <summary>
    /// The field name has to match the JSON property exactly, capitals included, or the list stays
    /// empty.
    /// </summary>
    private sealed class ShelvesFile
    {
        public List<ShelfRecord> shelves = new();
    }

    private sealed class VoiceTable
    {
        public Dictionary<string, Dictionary<string, string>> lines = new();
    }
}
