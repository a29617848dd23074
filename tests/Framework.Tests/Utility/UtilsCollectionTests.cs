/*
 * Checks the Utils helpers that copy, convert and print collections, and the one that parses enum
 * names. The copying helpers must return new collections and leave their source as it was, so
 * those tests compare both contents and identity. The printing helpers must give the same text
 * under any current culture.
 */
using System.Globalization;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Utility;

public class UtilsCollectionTests : FrameworkTest
{
    /// <summary>
    /// An index outside 0 to 2 removes nothing and does not throw; the result is still a new array.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(0, new[] { 2, 3 })]
    [InlineData(1, new[] { 1, 3 })]
    [InlineData(-1, new[] { 1, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    public void CopyAndRemoveAt_leaves_out_one_element_or_copies_all(int index, int[] expected)
    {
        int[] source = [1, 2, 3];

        var copy = Utils.CopyAndRemoveAt(source, index);

        Assert.Equal(expected, copy);
        Assert.NotSame(source, copy);
        Assert.Equal([1, 2, 3], source);
    }

    [Fact]
    public void CopyAndAddToEnd_puts_the_element_last_in_a_new_array()
    {
        int[] source = [1, 2];

        Assert.Equal([1, 2, 9], Utils.CopyAndAddToEnd(source, 9));
        Assert.Equal([1, 2], source);
        // A null source is treated like an empty one.
        Assert.Equal([9], Utils.CopyAndAddToEnd<int>(null, 9));
        Assert.Equal([9], Utils.CopyAndAddToEnd([], 9));
    }

    [Fact]
    public void Copies_are_new_collections_with_the_same_elements()
    {
        string[] array = ["a", "b"];
        var list = new List<string> { "c" };

        var arrayCopy = Utils.CopyArray(array);
        var listCopy = Utils.CopyList(list);

        Assert.Equal(array, arrayCopy);
        Assert.NotSame(array, arrayCopy);
        Assert.Equal(list, listCopy);
        Assert.NotSame(list, listCopy);
    }

    /// <summary>
    /// The framework's own enum parser would accept numbers, comma-separated names and surrounding
    /// spaces; ToEnum must answer the default for these, as it does for unknown and missing text.
    /// </summary>
    [Theory]
    [InlineData("Russian", Languages.Language.Russian)]
    [InlineData("rUSSIAN", Languages.Language.Russian)]
    [InlineData("SerboCroatian", Languages.Language.SerboCroatian)]
    [InlineData("Klingon", Languages.Language.English)]
    [InlineData("30", Languages.Language.English)]
    [InlineData("Russian, German", Languages.Language.English)]
    [InlineData(" Russian", Languages.Language.English)]
    [InlineData("", Languages.Language.English)]
    [InlineData(null, Languages.Language.English)]
    public void ToEnum_matches_names_only_ignoring_case(string? text, Languages.Language expected)
    {
        Assert.Equal(expected, Utils.ToEnum(text, Languages.Language.English));
    }

    [Fact]
    public void ConvertToString_of_an_empty_list_is_the_header_alone()
    {
        Assert.Equal("Length = 0\n", Utils.ConvertToString(new List<int>()));
    }

    [Fact]
    public void Dumps_list_each_element_with_its_index_or_key_in_the_invariant_form()
    {
        // Russian writes 1.5 as "1,5", so a dump that used the current culture would fail here.
        // The old culture is put back in the finally block, even when an assertion throws, so that
        // it does not reach other tests.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            // A null element prints as the word null, and each line, the last included, ends with
            // a line break.
            Assert.Equal("Length = 3\n0:\ta\n1:\tnull\n2:\t1.5\n", Utils.ConvertToString(new List<object?> { "a", null, 1.5 }));
            Assert.Equal(
                "Length = 2\nfx:\t0.8\nmusic:\t0.3\n",
                Utils.ConvertToString(new Dictionary<string, float> { ["fx"] = 0.8f, ["music"] = 0.3f }));
            // EnumerableToString writes the same element lines but no length header.
            Assert.Equal("0:\tx\n1:\t2.5\n", Utils.EnumerableToString(new object[] { "x", 2.5f }));
            Assert.Equal(string.Empty, Utils.EnumerableToString(Array.Empty<int>()));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Add_puts_the_enum_values_name_in_the_set()
    {
        var set = new HashSet<string>();

        // The set holds strings, so the enum value goes in by its name.
        Utils.Add(set, Languages.Language.Kazakh);

        Assert.Equal(["Kazakh"], set);
    }
}
