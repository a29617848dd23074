using Engine.UI;
using Vorn.Localization;

/// <summary>A key whose localised text is the pattern, filled with the localised texts of other keys.</summary>
public sealed class LocalizationTextMixer : LanguageFollower
{
    [LocalizedTextKey]
    public string _key = string.Empty;

    public Label? _textLink;

    /// <summary>Text keys; each goes into the pattern as its text in the current language.</summary>
    public List<string>? _listTextKeys;

    public void AddData(string param)
    {
        var value = TextFormatting.Checked(nameof(LocalizationTextMixer), param);
        (_listTextKeys ??= []).Add(value);
    }

    public void ClearData() => _listTextKeys = [];

    public override void Refresh()
    {
        if (_textLink == null || _listTextKeys is not { Count: > 0 })
            return;
        var texts = new object?[_listTextKeys.Count];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = LocalizationManager.GetString(_listTextKeys[i]);
        _textLink.Text = TextFormatting.Format(nameof(LocalizationTextMixer), _key, LocalizationManager.GetString(_key), texts);
    }

    protected override void OnCreate() => _textLink ??= GetComponent<Label>();
}
