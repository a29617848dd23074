namespace Vorn.Localization;

/// <summary>One entry of a text table: the key code asks for and the text shown.</summary>
public class LocalTextData
{
    public string key = string.Empty;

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
