/*
 * Pins the exact JSON that JsonRecord writes for serializable records, what it reads back, and how
 * it refuses text or types it cannot handle. Most tests write a small record, compare the whole
 * string with a literal, then read that string or a hand-written one. Golden and Saved describe
 * the same two outfits as text and as objects, so a change to one must be matched in the other.
 * Sprites are stored by name, so a test that expects one back creates it with FakeSprite.Named
 * before reading. Logged and Problems show what was logged during the test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Serialization;
using Engine.Tests.Assets;
using Engine.Tests.Support;

namespace Engine.Tests.Serialization;

public class JsonRecordTests : EngineTest
{
    /// <summary>
    /// The text is compared whole, so field order, spacing and number form all count. It shows
    /// enums as numbers, 1f as 1 without a fraction, Cyrillic unescaped and inner quotes escaped.
    /// The second outfit shows that a null sprite becomes an empty name.
    /// </summary>
    private const string Golden =
        "{\"data\":[{\"Character\":1,\"Icon\":\"hippo_icon\",\"SizeCharacter\":1.15,\"SkinDefault\":\"Гиппо/база\"," +
        "\"ListSkins\":[\"hippo/suit_orig\",\"hippo/hat_2\"],\"ListAttachmentDatas\":[{\"SlotName\":\"hat\",\"AttachmentName\":\"шляпа \\\"летняя\\\"\"}]}," +
        "{\"Character\":2,\"Icon\":\"\",\"SizeCharacter\":1,\"SkinDefault\":\"\",\"ListSkins\":[],\"ListAttachmentDatas\":[]}]}";

    /// <summary>
    /// The second outfit sets only Character, so its other fields are written from their initial
    /// values, such as SizeCharacter 1 and empty lists.
    /// </summary>
    private static ListWrapper<Outfit> Saved(FakeSprite icon) => new()
    {
        data =
        [
            new Outfit
            {
                Character = Wearer.Hippo,
                Icon = icon,
                SizeCharacter = 1.15f,
                SkinDefault = "Гиппо/база",
                ListSkins = ["hippo/suit_orig", "hippo/hat_2"],
                ListAttachmentDatas = [new SlotItem { SlotName = "hat", AttachmentName = "шляпа \"летняя\"" }],
            },
            new Outfit { Character = Wearer.Wobbo },
        ],
    };

    [Fact]
    public void The_saved_list_form_is_written_exactly()
    {
        Assert.Equal(Golden, JsonRecord.ToJson(Saved(FakeSprite.Named("hippo_icon"))));
    }

    [Fact]
    public void The_saved_list_form_reads_back_with_the_sprite_found_by_name()
    {
        // The sprite has to exist before the read, because Golden holds only its name. Assert.Same
        // then proves that the reader found this very object rather than making a new one.
        var icon = FakeSprite.Named("hippo_icon");
        var read = JsonRecord.FromJson<ListWrapper<Outfit>>(Golden);
        Assert.Equal(2, read.data.Count);
        var hippo = read.data[0];
        Assert.Equal(Wearer.Hippo, hippo.Character);
        Assert.Same(icon, hippo.Icon);
        Assert.Equal(1.15f, hippo.SizeCharacter);
        Assert.Equal("Гиппо/база", hippo.SkinDefault);
        Assert.Equal(["hippo/suit_orig", "hippo/hat_2"], hippo.ListSkins);
        Assert.Equal("шляпа \"летняя\"", Assert.Single(hippo.ListAttachmentDatas).AttachmentName);
        // An empty name reads as null without a lookup warning, which the empty Problems list
        // below confirms.
        Assert.Null(read.data[1].Icon);
        Assert.Equal(Golden, JsonRecord.ToJson(read));
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_empty_list_is_an_empty_array_and_back()
    {
        Assert.Equal("{\"data\":[]}", JsonRecord.ToJson(new ListWrapper<Outfit>()));
        Assert.Empty(JsonRecord.FromJson<ListWrapper<Outfit>>("{\"data\":[]}").data);
    }

    /// <summary>
    /// The single empty object in the array still counts as one element; the mark before the brace
    /// must not make the text malformed.
    /// </summary>
    [Fact]
    public void A_leading_byte_order_mark_is_skipped() => Assert.Single(JsonRecord.FromJson<ListWrapper<SlotItem>>("\uFEFF{\"data\":[{}]}").data);

    [Fact]
    public void A_sprite_name_nothing_answers_to_leaves_the_field_empty_with_one_warning()
    {
        var json = "{\"data\":[{\"Icon\":\"ghost\"},{\"Icon\":\"ghost\"}]}";
        var read = JsonRecord.FromJson<ListWrapper<Outfit>>(json);
        Assert.All(read.data, o => Assert.Null(o.Icon));
        // Two records ask for the same missing name, yet only one warning may come out, so a
        // repeated name does not flood the log.
        Assert.Single(Logged, e => e.Type == LogType.Warning && e.Message.Contains("'ghost'"));
        // SizeCharacter is absent from the JSON, so it keeps the 1 from its field initializer
        // instead of dropping to zero.
        Assert.Equal(1f, read.data[0].SizeCharacter);
    }

    [Fact]
    public void A_destroyed_object_is_written_as_no_name()
    {
        var icon = FakeSprite.Named("short_lived");
        // The variable still refers to an object after DestroyNow, so a plain null reference check
        // in the writer would not be enough to produce the empty name.
        EngineObject.DestroyNow(icon);
        Assert.Contains("\"Icon\":\"\"", JsonRecord.ToJson(new Outfit { Icon = icon }));
    }

    [Fact]
    public void Fields_follow_declaration_order_base_first_and_only_saved_ones()
    {
        // Values 4 and 5 must not show up in the text: hidden is marked NonSerialized, and skipped
        // is a property over a private field without SaveField. The read-only field, the
        // dictionary and the delegate are left out as well.
        var record = new Derived { zebra = 1, apple = 2, mango = 3, hidden = 4, skipped = 5, Position = new Vector2(1.5f, -2f), own = "x" };
        record.SetSecret(7);
        Assert.Equal("{\"zebra\":1,\"apple\":2,\"mango\":3,\"secret\":7,\"Position\":{\"X\":1.5,\"Y\":-2},\"own\":\"x\"}", JsonRecord.ToJson(record));

        // Input order is free, and the array under an unknown name is passed over. The 8 given for
        // hidden is ignored, so it stays 0.
        var read = JsonRecord.FromJson<Derived>("{\"own\":\"y\",\"secret\":9,\"hidden\":8,\"zebra\":5,\"unknown\":[1,2]}");
        Assert.Equal(("y", 9, 0, 5), (read.own, read.Secret, read.hidden, read.zebra));
    }

    /// <summary>
    /// NaN and the infinities are quoted because JSON has no number form for them. Negative zero
    /// keeps its sign, and 1/3 needs eight digits to come back as the same float.
    /// </summary>
    public static TheoryData<float, string> Floats => new()
    {
        { 0.1f, "0.1" },
        { 1f / 3f, "0.33333334" },
        { 1e20f, "1E+20" },
        { -0f, "-0" },
        { 16777216f, "16777216" },
        { 1.17549435E-38f, "1.1754944E-38" },
        { float.NaN, "\"NaN\"" },
        { float.NegativeInfinity, "\"-Infinity\"" },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_take_their_shortest_form_and_read_back_exactly(float value, string written)
    {
        var json = JsonRecord.ToJson(new Numbers { f = value });
        Assert.Equal("{\"f\":" + written + ",\"d\":0,\"big\":0,\"flag\":false}", json);
        // Bits are compared because -0 and 0 are equal as floats, so an ordinary comparison would
        // miss a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(JsonRecord.FromJson<Numbers>(json).f));
    }

    [Fact]
    public void Numbers_use_the_invariant_form_whatever_the_culture()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // Russian formatting uses a decimal comma, so 2.5 would turn into 2,5 and break the JSON
        // if the writer followed the thread's culture. The finally block puts the old culture
        // back, since the thread can go on to run other tests.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
        try
        {
            var json = JsonRecord.ToJson(new Numbers { f = 2.5f, d = 0.1, big = long.MinValue, flag = true });
            Assert.Equal("{\"f\":2.5,\"d\":0.1,\"big\":-9223372036854775808,\"flag\":true}", json);
            Assert.Equal(long.MinValue, JsonRecord.FromJson<Numbers>(json).big);
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Text_stays_on_one_line_with_non_ascii_as_it_is()
    {
        // Mixes characters that must be escaped (backslash, quote, newline, tab, control character
        // 1) with ones that must not, including an emoji that takes two UTF-16 units.
        var text = "Привет 😀 «ёж» \\ \"q\"\n\t\u0001 中文";
        var json = JsonRecord.ToJson(new SlotItem { SlotName = text });
        Assert.Equal("{\"SlotName\":\"Привет 😀 «ёж» \\\\ \\\"q\\\"\\n\\t\\u0001 中文\",\"AttachmentName\":\"\"}", json);
        Assert.DoesNotContain('\n', json);
        Assert.Equal(text, JsonRecord.FromJson<SlotItem>(json).SlotName);
    }

    /// <summary>
    /// Writing and reading are not mirror images here. A null string is written as an empty one and
    /// a null list or array as [], while a null nested record stays null; an explicit null in the
    /// input is read as null. Enums are written as numbers but can be read by name, with "wobbo"
    /// matching Wobbo despite its case.
    /// </summary>
    [Fact]
    public void Nulls_are_written_in_the_saved_form()
    {
        var json = JsonRecord.ToJson(new Holder());
        Assert.Equal("{\"name\":\"\",\"names\":[],\"codes\":[],\"child\":null,\"kind\":0}", json);
        var read = JsonRecord.FromJson<Holder>("{\"name\":null,\"names\":null,\"codes\":[3,4],\"child\":{\"SlotName\":\"a\"},\"kind\":\"wobbo\"}");
        Assert.Null(read.name);
        Assert.Null(read.names);
        Assert.Equal([3, 4], read.codes!);
        Assert.Equal("a", read.child?.SlotName);
        Assert.Equal(Wearer.Wobbo, read.kind);
    }

    /// <summary>
    /// Each reason is a fragment of the error message. Where a value has the wrong type, the
    /// fragment starts with the path to it, so $.data[0].ListSkins[0] means the first skin of the
    /// first outfit.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[", "well-formed")]
    [InlineData("[1,2]", "expected an object")]
    [InlineData("{\"data\":{}}", "$.data : expected an array")]
    [InlineData("{\"data\":[{\"SizeCharacter\":\"big\"}]}", "$.data[0].SizeCharacter : expected a number")]
    [InlineData("{\"data\":[{\"Character\":1.5}]}", "$.data[0].Character : expected a whole number")]
    [InlineData("{\"data\":[{\"ListSkins\":[1]}]}", "$.data[0].ListSkins[0] : expected a text")]
    [InlineData("{\"data\":[{\"Icon\":7}]}", "$.data[0].Icon : expected the name")]
    public void Malformed_text_is_refused_with_where_it_went_wrong(string json, string reason)
    {
        var error = Assert.Throws<RecordFormatException>(() => JsonRecord.FromJson<ListWrapper<Outfit>>(json));
        Assert.Contains(reason, error.Message);
        Assert.False(JsonRecord.TryFromJson<ListWrapper<Outfit>>(json, out _));
    }

    [Fact]
    public void A_whole_number_that_does_not_fit_is_refused()
    {
        // 4294967296 is 2 to the power 32, which an unchecked cast to int would silently turn into
        // 0.
        var error = Assert.Throws<RecordFormatException>(() => JsonRecord.FromJson<Holder>("{\"codes\":[4294967296]}"));
        Assert.Contains("fits Int32", error.Message);
    }

    [Fact]
    public void The_top_level_must_be_a_record()
    {
        Assert.Throws<ArgumentException>(() => JsonRecord.ToJson(new List<int> { 1 }));
        Assert.Throws<ArgumentException>(() => JsonRecord.ToJson("text"));
        // "[1]" is valid text for a list of int, so the refusal concerns the requested type. That
        // is why it is an ArgumentException and not a RecordFormatException.
        Assert.Throws<ArgumentException>(() => JsonRecord.FromJson<List<int>>("[1]"));
    }

    [Fact]
    public void A_cycle_is_reported_instead_of_overflowing()
    {
        // The node points at itself, so following next without a check would recurse until the
        // stack overflowed, which .NET code cannot catch.
        var node = new Node();
        node.next = node;
        var error = Assert.Throws<InvalidOperationException>(() => JsonRecord.ToJson(node));
        Assert.Contains("cycle", error.Message);
    }

    [Serializable]
    public class Base
    {
        /// <summary>
        /// The names are deliberately out of alphabetical order, so sorted output would fail the
        /// declaration order test.
        /// </summary>
        public int zebra;
        public int apple;
        public int mango;
    }

    [Serializable]
    public class Derived : Base
    {
        [NonSerialized]
        public int hidden;
        /// <summary>
        /// SaveField brings a private field into the saved form; skippedPrivate below lacks it and
        /// stays out.
        /// </summary>
        [SaveField]
        private int secret;
        private int skippedPrivate;
        public readonly int skipped2 = 1;
        public Vector2 Position;
        public Dictionary<string, int> lookup = new();
        public Action? callback;
        public string own = string.Empty;

        public int skipped { get => skippedPrivate; set => skippedPrivate = value; }

        public int Secret => secret;

        public void SetSecret(int value) => secret = value;
    }

    [Serializable]
    public class Numbers
    {
        public float f;
        public double d;
        public long big;
        public bool flag;
    }

    [Serializable]
    public class Holder
    {
        /// <summary>
        /// The reference fields have no initializers, so a new Holder starts with nulls for the
        /// writer to handle.
        /// </summary>
        public string? name;
        public List<string>? names;
        public int[]? codes;
        public SlotItem? child;
        public Wearer kind;
    }

    [Serializable]
    public class Node
    {
        public Node? next;
    }
}
