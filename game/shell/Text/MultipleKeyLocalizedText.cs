using Engine.Core;
using Engine.UI;
using Vorn.Localization;

namespace UI;

/// <summary>Several keys' texts joined by single blanks, read as it is enabled; a missing key adds nothing but its blank.</summary>
public sealed class MultipleKeyLocalizedText : Component
{
    public Label? text;

    public string[]? keys;

    public string GetLocalizedText()
    {
        var texts = keys ?? [];
        var parts = new string[texts.Length];
        for (var i = 0; i < texts.Length; i++)
            parts[i] = LocalizationManager.GetString(texts[i], string.Empty);
        return string.Join(' ', parts);
    }

    public void Refresh()
    {
        if (text != null)
            text.Text = GetLocalizedText();
    }

    protected override void OnCreate() => text ??= GetComponent<Label>();

    protected override void OnEnable() => Refresh();
}
