using Engine.UI;
using Vorn.Localization;

/// <summary>Puts a key's localised text into a fixed pattern: "{0}!" around the word.</summary>
public sealed class LocalizationStringFormat : LanguageFollower
{
    [LocalizedTextKey]
    public string _key = string.Empty;

    /// <summary>The label; the one on this object when unset.</summary>
    public Label? _textLink;

    /// <summary>The pattern, with {0} where the text goes.</summary>
    public string _insertString = "{0}";

    public void AddData(string param) => _insertString = TextFormatting.Checked(nameof(LocalizationStringFormat), param);

    public override void Refresh()
    {
        if (_textLink != null)
            _textLink.Text = TextFormatting.Format(nameof(LocalizationStringFormat), _key, _insertString, [LocalizationManager.GetString(_key)]);
    }

    protected override void OnCreate() => _textLink ??= GetComponent<Label>();

    protected override void OnStart() => Refresh();
}
