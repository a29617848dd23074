using System.Xml.Serialization;

namespace Vorn.Localization;

/// <summary>One entry of a text table: the key code asks for and the text shown.</summary>
public class LocalTextData
{
    [XmlAttribute]
    public string key = string.Empty;

    [XmlAttribute]
    public string text = string.Empty;

    public LocalTextData()
    {
    }

    public LocalTextData(string key, string text)
    {
        this.key = key;
        this.text = text;
    }
}
