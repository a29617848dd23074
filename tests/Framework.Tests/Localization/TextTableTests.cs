/*
 * Checks how localization tables are read from JSON, XML and comma-separated text, and how a key
 * is looked up in the result. Accepted content goes through Parsed, which asserts that
 * LocalizationText.TryParse succeeds, and Entries then flattens the table to pairs for comparison.
 * Rejected content calls TryParse directly and expects false. A few tests call CSVReader.Read
 * instead, to see the raw rows before a table is built from them.
 */
using System.Globalization;
using Engine.Core;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Localization;

public class TextTableTests : FrameworkTest
{
    private const string Json = "{\"data\":[{\"key\":\"play_btn\",\"text\":\"Play!\"},{\"key\":\"quit_dialogue\",\"text\":\"Stop playing?\"}]}";

    private const string Xml =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><LocalizationText><data>" +
        "<String key=\"play_btn\" text=\"Play!\" /><String key=\"quit_dialogue\" text=\"Stop playing?\" />" +
        "</data></LocalizationText>";

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one; the
    /// missing-key test relies on exactly one logged error from localization.
    /// </summary>
    public TextTableTests() => VornDebug.Localization.SetEnabled(true);

    /// <summary>
    /// Fails the test at once when parsing fails, so callers may use the table without a null
    /// check. The language matters for comma-separated text, where it picks the column.
    /// </summary>
    private static LocalizationText Parsed(string content, TextFormat format, string lang = "English")
    {
        Assert.True(LocalizationText.TryParse(content, format, out var table, lang));
        return table!;
    }

    /// <summary>
    /// Keeps the order of table.data, so one comparison covers order, keys and texts. A null entry
    /// would throw here, so the table that holds one is checked through the indexer instead.
    /// </summary>
    private static (string Key, string Text)[] Entries(LocalizationText table) => table.data.Select(e => (e.key, e.text)).ToArray();

    /// <summary>
    /// The single-root and several-root formats must read the same content alike. The last case
    /// puts a byte order mark before the JSON, which must not make parsing fail.
    /// </summary>
    [Theory]
    [InlineData(TextFormat.JsonSingleRoot, Json)]
    [InlineData(TextFormat.JsonSeveralRoot, Json)]
    [InlineData(TextFormat.XmlSingleRoot, Xml)]
    [InlineData(TextFormat.XmlSeveralRoot, Xml)]
    [InlineData(TextFormat.JsonSingleRoot, "\uFEFF" + Json)]
    public void Both_notations_read_the_entries_in_file_order(TextFormat format, string content)
    {
        var table = Parsed(content, format);

        Assert.Equal([("play_btn", "Play!"), ("quit_dialogue", "Stop playing?")], Entries(table));
        // Parsing leaves the language unset even though Parsed passed "English".
        Assert.Equal(Languages.Language.None, table.loaded_lang);
    }

    /// <summary>
    /// The cases are, in order: cut-off JSON, an array as root, a number as key, cut-off XML, a
    /// wrong root element, a document type with an entity, the format none, an undefined format
    /// value, and JSON read as XML. Each must return false and not throw.
    /// </summary>
    [Theory]
    [InlineData(TextFormat.JsonSingleRoot, "{\"data\":[{\"key\":\"a\",")]
    [InlineData(TextFormat.JsonSingleRoot, "[1,2]")]
    [InlineData(TextFormat.JsonSingleRoot, "{\"data\":[{\"key\":5,\"text\":\"x\"}]}")]
    [InlineData(TextFormat.XmlSingleRoot, "<LocalizationText><data><String key=\"a\"")]
    [InlineData(TextFormat.XmlSingleRoot, "<Other><data /></Other>")]
    [InlineData(TextFormat.XmlSingleRoot, "<!DOCTYPE x [<!ENTITY big \"boom\">]><LocalizationText><data><String key=\"a\" text=\"&big;\" /></data></LocalizationText>")]
    [InlineData(TextFormat.none, Json)]
    [InlineData((TextFormat)9, Json)]
    [InlineData(TextFormat.XmlSingleRoot, Json)]
    public void Content_the_notation_rejects_gives_no_table(TextFormat format, string content)
    {
        Assert.False(LocalizationText.TryParse(content, format, out var table, "English"));
        Assert.Null(table);
    }

    /// <summary>
    /// Entries are joined as key=text with "|" between them. An entry lacking one attribute is
    /// kept, and null and empty look the same in this form. Attribute order, extra attributes,
    /// comments and child elements don't matter, while other elements and a String outside data are
    /// left out. Escapes are decoded and a trailing space stays.
    /// </summary>
    [Theory]
    [InlineData("<LocalizationText />", "")]
    [InlineData("<LocalizationText><data /></LocalizationText>", "")]
    [InlineData("<LocalizationText><data><String key=\"a\" /><String text=\"b\" /></data></LocalizationText>", "a=|=b")]
    [InlineData("<LocalizationText><!-- a note --><data>\n  <String text=\"Fish &amp; chips\" key=\"food\" extra=\"x\"><Note /></String>\n  <Other key=\"no\" /></data></LocalizationText>", "food=Fish & chips")]
    [InlineData("<LocalizationText><String key=\"outside\" text=\"x\" /><data><String key=\"in\" text=\"y\" /></data><After /></LocalizationText>", "in=y")]
    [InlineData("<LocalizationText><data><String key=\"line\" text=\"one&#10;two \" /></data></LocalizationText>", "line=one\ntwo ")]
    public void Xml_tables_take_the_string_entries_of_their_data_element(string content, string expected)
    {
        var table = Parsed(content, TextFormat.XmlSingleRoot);

        Assert.Equal(expected, string.Join("|", table.data.Select(e => e.key + "=" + e.text)));
    }

    [Fact]
    public void A_quoted_comma_stays_in_its_cell_and_each_language_reads_its_own_column()
    {
        // The header picks the column, so one text gives "Hello, friend" for English and "Privet"
        // for Russian. The two line-ending styles are mixed within the text.
        const string csv = "Keys,English,Russian\r\ngreeting,\"Hello, friend\",Privet\n";

        Assert.Equal([("greeting", "Hello, friend")], Entries(Parsed(csv, TextFormat.Obsolete)));
        Assert.Equal([("greeting", "Privet")], Entries(Parsed(csv, TextFormat.Obsolete, "Russian")));
    }

    [Fact]
    public void Number_cells_come_back_in_their_invariant_form_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Russian writes decimals with a comma, so reading or writing numbers by the current
        // culture would change the results for 0.50 and the quoted 1,5.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            // Unquoted 007 and 0.50 pass through a number and come back as 7 and 0.5, while the
            // quoted 1,5 stays text. Spaces around cells are trimmed, and the backslash in a\b is
            // dropped.
            var table = Parsed("Keys,English\nagent,007\nhalf,0.50\ncomma,\"1,5\"\n  spaced  ,  Hi there  \nslash,a\\b\n", TextFormat.Obsolete);

            Assert.Equal([("agent", "7"), ("half", "0.5"), ("comma", "1,5"), ("spaced", "Hi there"), ("slash", "ab")], Entries(table));
        }
        finally
        {
            // Restored even when an assertion throws, so that the changed culture does not reach
            // code that runs later on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Rows_with_an_empty_first_cell_are_skipped_and_every_line_break_counts()
    {
        // The text mixes \r\n, \n\r, a lone \r and \n\n as breaks. The orphan row has an empty
        // first cell and blank lines add nothing, so only the rows "one" and "two" remain.
        var rows = CSVReader.Read("Keys,English\r\n,orphan\n\rone,1\rtwo,zwei\n\n");

        Assert.Equal(2, rows.Count);
        Assert.Equal("one", rows[0]["Keys"]);
        // The reader stores the cell as an int, not as the text "1"; the table turns it back into
        // text later.
        Assert.Equal(1, rows[0]["English"]);
        Assert.Equal("zwei", rows[1]["English"]);
    }

    /// <summary>
    /// The cases are a header alone, with and without a line break, a row whose key is empty, no
    /// column for the language, a row without a text cell, no Keys column, and empty input.
    /// </summary>
    [Theory]
    [InlineData("Keys,English")]
    [InlineData("Keys,English\n")]
    [InlineData("Keys,English\n,skipped\n")]
    [InlineData("Keys,Russian\nhello,privet\n")]
    [InlineData("Keys,English\nhello\n")]
    [InlineData("Key,English\nhello,hi\n")]
    [InlineData("")]
    public void A_comma_separated_table_without_usable_rows_fails(string csv) =>
        Assert.False(LocalizationText.TryParse(csv, TextFormat.Obsolete, out _, "English"));

    [Fact]
    public void Column_names_keep_their_quotes()
    {
        // Quotes are stripped from value cells but kept in the header. The column is therefore
        // named with its quotes, and the table finds no Keys column.
        var rows = CSVReader.Read("\"Keys\",English\nhello,hi\n");

        Assert.True(rows[0].ContainsKey("\"Keys\""));
        Assert.False(LocalizationText.TryParse("\"Keys\",English\nhello,hi\n", TextFormat.Obsolete, out _, "English"));
    }

    [Fact]
    public void A_key_shared_by_two_entries_gives_the_first_entry()
    {
        // The null entry between the two must break neither parsing nor lookup. Lookup is
        // case-sensitive, so "HI" misses and gives the default.
        var table = Parsed("{\"data\":[{\"key\":\"hi\",\"text\":\"first\"},null,{\"key\":\"hi\",\"text\":\"second\"}]}", TextFormat.JsonSingleRoot);

        Assert.Equal("first", table["hi", "####"]);
        Assert.Equal("fallback", table["HI", "fallback"]);
    }

    [Fact]
    public void A_missing_key_with_a_default_is_silent_and_one_without_logs_and_reads_the_marker()
    {
        var table = Parsed(Json, TextFormat.JsonSingleRoot);

        // Any non-empty default counts as given, even one spelled like the marker, so nothing is
        // logged.
        Assert.Equal("####", table["nope", "####"]);
        Assert.Empty(Problems);

        // An empty default counts as none: the lookup logs an error and returns the marker.
        Assert.Equal("####", table["nope", string.Empty]);
        var error = Assert.Single(Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Equal("Vorn Localization ► Text with key 'nope'  does not exist .", error.Message);
    }

    [Theory]
    [InlineData(TextFormat.JsonSingleRoot, ".json")]
    [InlineData(TextFormat.JsonSeveralRoot, ".json")]
    [InlineData(TextFormat.XmlSingleRoot, ".xml")]
    [InlineData(TextFormat.XmlSeveralRoot, ".xml")]
    [InlineData(TextFormat.Obsolete, "")]
    [InlineData(TextFormat.none, "")]
    public void File_extensions_follow_the_notation(TextFormat format, string extension) =>
        Assert.Equal(extension, LocalizationManager.FileExtension(format));
}
