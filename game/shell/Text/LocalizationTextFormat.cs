using Engine.UI;
using Vorn.Localization;

/// <summary>A key whose localised text is the pattern, filled with values the scene or code hands over ("{0} apples").</summary>
public sealed class LocalizationTextFormat : LanguageFollower
{
    [LocalizedTextKey]
    public string _key = string.Empty;

    public Label? _textLink;

    public List<string>? _listData;

    /// <summary>Appends a value; the label changes at the next <see cref="Refresh"/>.</summary>
    public void AddData(string param)
    {
        var value = TextFormatting.Checked(nameof(LocalizationTextFormat), param);
        (_listData ??= []).Add(value);
    }

    public void ClearData() => _listData = [];

    /// <summary>Without values the label keeps the text it has.</summary>
    public override void Refresh()
    {
        if (_textLink == null || _listData is not { Count: > 0 })
            return;
        _textLink.Text = TextFormatting.Format(nameof(LocalizationTextFormat), _key, LocalizationManager.GetString(_key), [.. _listData]);
    }

    protected override void OnCreate() => _textLink ??= GetComponent<Label>();
}
