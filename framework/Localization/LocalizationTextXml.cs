using System.Xml;
using Engine.Serialization;

namespace Vorn.Localization;

/// <summary>
/// Reads a text table written as XML — a LocalizationText root, its data element and one String element per
/// entry with key and text attributes — with a plain reader: the XML serialiser would load and generate far more
/// than this shape needs. Other elements and attributes are passed over; document type definitions and external
/// entities are refused.
/// </summary>
internal static class LocalizationTextXml
{
    private const string Root = nameof(LocalizationText);
    private const string Data = "data";
    private const string Entry = "String";

    /// <summary>The table; malformed XML or another root throws <see cref="RecordFormatException"/>.</summary>
    public static LocalizationText Read(string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true, IgnoreWhitespace = true };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || !IsNamed(reader, Root))
                throw new RecordFormatException("LocalizationTextXml | the text is not a " + Root + ": its root is " + (reader.EOF ? "missing" : "<" + reader.Name + ">"));
            var entries = new List<LocalTextData>();
            var inData = false;
            var empty = reader.IsEmptyElement;
            while (!empty && reader.Read() && !(reader.NodeType == XmlNodeType.EndElement && reader.Depth == 0))
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;
                if (reader.Depth == 1)
                    inData = IsNamed(reader, Data);
                else if (inData && reader.Depth == 2 && IsNamed(reader, Entry))
                    entries.Add(new LocalTextData(reader.GetAttribute("key") ?? string.Empty, reader.GetAttribute("text") ?? string.Empty));
            }

            return new LocalizationText { data = [.. entries] };
        }
        catch (XmlException e)
        {
            throw new RecordFormatException("LocalizationTextXml | the text is not a " + Root + ": " + e.Message, e);
        }
    }

    private static bool IsNamed(XmlReader reader, string name) => reader.LocalName == name && reader.NamespaceURI.Length == 0;
}
