/*
 * Tests the random helpers of Utils: shuffling, and picking an index, an element, a child or an
 * enum value. They draw from GameRandom, shared state that the constructor seeds before each test,
 * so that runs repeat. Some tests count many draws, while others choose inputs with a single right
 * answer whatever is drawn.
 */
using Engine.Core;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Utility;

public class UtilsRandomTests : FrameworkTest
{
    private enum Fruit
    {
        /// <summary>
        /// The gaps between the numbers matter: a pick from the range 3 to 11 would also give
        /// undeclared values.
        /// </summary>
        Apple = 3,
        Pear = 7,
        Plum = 11,
    }

    public UtilsRandomTests() => GameRandom.Seed(1234);

    [Fact]
    public void Every_order_of_a_shuffle_is_about_as_likely()
    {
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            var list = new List<int> { 0, 1, 2 };
            Utils.ShuffleThis(list);
            // The order itself is the key, for example "021", so three elements give at most six
            // keys.
            var key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // 6000 shuffles over 6 orders average 1000 each; the range allows 150 either way.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void A_shuffle_keeps_the_elements_and_leaves_short_lists_alone()
    {
        var list = Enumerable.Range(0, 20).ToList();
        Utils.ShuffleThis(list);
        // Sorting the result gives 0 to 19 again only if no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());

        var one = new List<string> { "only" };
        Utils.ShuffleThis(one);
        Assert.Equal(["only"], one);
        Utils.ShuffleThis(new List<string>());
    }

    [Fact]
    public void Shuffle_works_on_a_copy_only_when_asked()
    {
        var list = Enumerable.Range(0, 20).ToList();
        var array = Enumerable.Range(0, 20).ToArray();

        var listCopy = Utils.Shuffle(list, true);
        var arrayCopy = Utils.Shuffle(array, true);

        Assert.Equal(Enumerable.Range(0, 20), list);
        Assert.Equal(Enumerable.Range(0, 20), array);
        Assert.NotEqual(list, listCopy);
        Assert.NotEqual(array, arrayCopy);
        // Without a copy the same instance comes back, shuffled in place, which the last check
        // confirms for the list.
        Assert.Same(list, Utils.Shuffle(list, false));
        Assert.Same(array, Utils.Shuffle(array, false));
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Fact]
    public void GetRandomIndex_walks_from_a_random_start_to_the_first_match_and_falls_back_to_the_start()
    {
        // Only index 2 matches, so the walk must end there from any start, wrapping past the end
        // when it starts at 3.
        var list = new List<string> { "a", "b", "target", "c" };
        for (var i = 0; i < 20; i++)
            Assert.Equal(2, Utils.GetRandomIndex(list, s => s == "target"));
        Assert.Equal("target", Utils.GetRandomElement(list, s => s.Length > 1));

        // Seeding again with the same number repeats the draw, so the test learns the start in
        // advance. This holds only while GetRandomIndex makes its first draw over the same range,
        // 0 to the list's count.
        GameRandom.Seed(99);
        var start = GameRandom.Range(0, list.Count);
        GameRandom.Seed(99);
        Assert.Equal(start, Utils.GetRandomIndex(list, _ => false));
    }

    [Fact]
    public void GetRandomIndex_of_an_empty_or_missing_list_is_refused()
    {
        var empty = Assert.Throws<ArgumentException>(() => Utils.GetRandomIndex(new List<int>(), _ => true));
        Assert.StartsWith("Get Random Element from empty list", empty.Message);
        // Assert.Throws wants the exact type, so a missing list must raise ArgumentException
        // itself and not the derived ArgumentNullException.
        Assert.Throws<ArgumentException>(() => Utils.GetRandomElement<int>(null, _ => true));
        Assert.Throws<ArgumentException>(() => Utils.GetRandomElement(Array.Empty<int>()));
    }

    [Fact]
    public void GetRandomElement_picks_every_element_in_range()
    {
        int[] items = [10, 20, 30];
        var seen = new HashSet<int>();
        // With 200 draws from three items, missing one by chance is practically impossible.
        for (var i = 0; i < 200; i++)
            seen.Add(Utils.GetRandomElement(items));

        Assert.Equal([10, 20, 30], seen.Order());
    }

    [Fact]
    public void GetRandomElement_of_a_container_gives_the_first_child_the_selector_accepts()
    {
        var shelf = new SceneObject("Shelf");
        // A container without children gives null instead of throwing.
        Assert.Null(Utils.GetRandomElement(shelf.Transform, child => child.SceneObject.Name));

        foreach (var name in new[] { "Apple", "Milk", "Bread" })
            new SceneObject(name).Transform.SetParent(shelf.Transform);

        // The selector rejects a child by returning null, so only Milk can be the answer from any
        // start.
        for (var i = 0; i < 20; i++)
            Assert.Equal("Milk", Utils.GetRandomElement(shelf.Transform, child => child.SceneObject.Name == "Milk" ? child.SceneObject.Name : null));
        Assert.Null(Utils.GetRandomElement<string>(shelf.Transform, _ => null));
    }

    [Fact]
    public void GetRandomEnum_gives_only_declared_values_and_all_of_them()
    {
        var seen = new HashSet<Fruit>();
        for (var i = 0; i < 200; i++)
            seen.Add(Utils.GetRandomEnum<Fruit>());

        Assert.Equal([Fruit.Apple, Fruit.Pear, Fruit.Plum], seen.Order());
    }
}
