/*
 * Checks that XmlRecord fills a record from XML text and that bad documents are refused through
 * both of its entry points. TextTable and Entry carry the serializer attributes that tie element
 * and attribute names to fields, and Table is a sample in that shape.
 */
using System.Xml.Serialization;
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class XmlRecordTests
{
    private const string Table =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<LocalizationText><data>" +
        "<String key=\"play\" text=\"Играть\" /><String key=\"shop\" text=\"Shop &amp; go\" /></data></LocalizationText>";

    [Fact]
    public void A_text_table_reads_into_its_record()
    {
        var table = XmlRecord.FromXml<TextTable>(Table);
        Assert.Equal([("play", "Играть"), ("shop", "Shop & go")], table.data.Select(e => (e.key, e.text)));
        Assert.True(XmlRecord.TryFromXml<TextTable>(Table, out var again));
        Assert.Equal(2, again!.data.Length);
    }

    /// <summary>
    /// The cases are a cut-off document, plain text, a wrong root element, an entity that names a
    /// local file, and nested entities that expand to only 8 x 10 = 80 characters. FromXml throws
    /// for each, while TryFromXml returns false and leaves null.
    /// </summary>
    [Theory]
    [InlineData("<LocalizationText><data><String key=\"a\"")]
    [InlineData("not xml at all")]
    [InlineData("<Other><data/></Other>")]
    [InlineData("<!DOCTYPE LocalizationText [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><LocalizationText><data><String key=\"a\" text=\"&e;\"/></data></LocalizationText>")]
    [InlineData("<!DOCTYPE x [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]><LocalizationText><data><String key=\"k\" text=\"&b;\"/></data></LocalizationText>")]
    public void Malformed_or_unsafe_documents_are_refused(string xml)
    {
        Assert.Throws<RecordFormatException>(() => XmlRecord.FromXml<TextTable>(xml));
        Assert.False(XmlRecord.TryFromXml<TextTable>(xml, out var table));
        Assert.Null(table);
    }

    /// <summary>
    /// The root name differs from the class name, so the attribute is what makes LocalizationText
    /// match and Other fail.
    /// </summary>
    [XmlRoot("LocalizationText")]
    public class TextTable
    {
        [XmlArray("data")]
        [XmlArrayItem("String")]
        public Entry[] data = [];
    }

    public class Entry
    {
        [XmlAttribute]
        public string key = string.Empty;

        [XmlAttribute]
        public string text = string.Empty;
    }
}
