using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Serialization;

namespace Engine.Serialization;

/// <summary>
/// Reads XML into records with the standard XML serialiser (elements and attributes as the record's attributes
/// map them). Document type definitions and external entities are refused, so a file cannot reach other files
/// or expand without bound.
/// </summary>
public static class XmlRecord
{
    private static readonly ConcurrentDictionary<Type, XmlSerializer> Serializers = new();

    private static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    public static T FromXml<T>(string xml) => (T)FromXml(xml, typeof(T));

    /// <summary>Reads a record; malformed XML or a document of another shape throws <see cref="RecordFormatException"/>.</summary>
    public static object FromXml(string xml, Type type)
    {
        var serializer = Serializers.GetOrAdd(type, static t => new XmlSerializer(t));
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), Safe);
            return serializer.Deserialize(reader) ?? throw new RecordFormatException("XmlRecord | the document is empty | type = " + type.Name);
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            var cause = e.InnerException?.Message ?? e.Message;
            throw new RecordFormatException("XmlRecord | the text is not a " + type.Name + ": " + e.Message + (e.InnerException is null ? string.Empty : " " + cause), e);
        }
    }

    public static bool TryFromXml<T>(string xml, out T? record)
    {
        try
        {
            record = FromXml<T>(xml);
            return true;
        }
        catch (RecordFormatException)
        {
            record = default;
            return false;
        }
    }
}
