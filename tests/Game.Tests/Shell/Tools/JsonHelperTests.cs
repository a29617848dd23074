/*
 * Fixes the JSON form in which lists and single records are wrapped: an object whose one member,
 * data, holds the content. Expected texts are compared character by character, then read back
 * through the matching method, ListFromJson for lists and FromJson for one record.
 */
using Engine.Serialization;
using Morvek;

namespace Game.Tests.Shell.Tools;

public sealed class JsonHelperTests
{
    /// <summary>
    /// Scale starts at 1 and not 0, so a record that leaves it unset shows whether the initial
    /// value is written out.
    /// </summary>
    public sealed class Item
    {
        public string Data = string.Empty;
        public int Price;
        public float Scale = 1f;
    }

    /// <summary>
    /// A hand-made equivalent of the helper's wrapper: its field has to be called data, in lower
    /// case, for the two outputs to match.
    /// </summary>
    public sealed class Holder
    {
        public List<Item> data = [];
    }

    [Fact]
    public void An_empty_list_is_an_object_with_an_empty_data_array_and_reads_back_empty()
    {
        var json = JsonHelper.ToJson(new List<Item>());

        Assert.Equal("{\"data\":[]}", json);
        Assert.Empty(JsonHelper.ListFromJson<Item>(json));
    }

    [Fact]
    public void A_list_round_trips_in_order_in_the_engines_own_form()
    {
        // The second item sets no Scale and must come out as 1. Its Cyrillic text must appear
        // unescaped.
        var items = new List<Item> { new() { Data = "hat_red", Price = 3, Scale = 0.5f }, new() { Data = "шарф", Price = 0 } };

        var json = JsonHelper.ToJson(items);
        var back = JsonHelper.ListFromJson<Item>(json);

        Assert.Equal("{\"data\":[{\"Data\":\"hat_red\",\"Price\":3,\"Scale\":0.5},{\"Data\":\"шарф\",\"Price\":0,\"Scale\":1}]}", json);
        Assert.Equal(JsonRecord.ToJson(new Holder { data = items }), json);
        Assert.Equal(["hat_red", "шарф"], back.ConvertAll(i => i.Data));
        Assert.Equal([3, 0], back.ConvertAll(i => i.Price));
        Assert.Equal([0.5f, 1f], back.ConvertAll(i => i.Scale));
    }

    [Fact]
    public void One_record_sits_under_data_as_an_object()
    {
        var json = JsonHelper.ToJson(new Item { Data = "cap", Price = 2 });

        // The outer data and the record's own Data differ only in case, so names must be matched
        // case-sensitively.
        Assert.Equal("{\"data\":{\"Data\":\"cap\",\"Price\":2,\"Scale\":1}}", json);
        Assert.Equal("cap", JsonHelper.FromJson<Item>(json).Data);
    }

    [Fact]
    public void Text_that_is_not_the_wrapped_form_is_reported_by_the_engines_reader()
    {
        // The first text is valid JSON without the wrapper and the second is cut off after the
        // colon; both surface as the same exception type.
        Assert.Throws<RecordFormatException>(() => JsonHelper.ListFromJson<Item>("[1,2]"));
        Assert.Throws<RecordFormatException>(() => JsonHelper.FromJson<Item>("{\"data\":"));
    }
}
