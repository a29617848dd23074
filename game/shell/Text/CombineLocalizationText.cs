using System.Text;
using Engine.UI;
using Vorn.Localization;

namespace ADSPanel;

/// <summary>Several keys' texts one after another, each followed by the delimiter (a line feed unless told).</summary>
public sealed class CombineLocalizationText : LanguageFollower
{
    public string delimiter = "\n";

    public List<string>? listKeys;

    public Label? _textLink;

    public override void Refresh()
    {
        if (_textLink == null)
            return;
        var text = new StringBuilder();
        foreach (var key in listKeys ?? [])
            text.Append(LocalizationManager.GetString(key)).Append(delimiter);
        _textLink.Text = text.ToString();
    }

    protected override void OnCreate() => _textLink ??= GetComponent<Label>();
}
