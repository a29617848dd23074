using Engine.Core;
using Engine.UI;
using Vorn.Localization;

namespace UI;

/// <summary>Several keys' texts joined by single blanks, read as it is enabled; a missing key adds nothing but its blank.</summary>
public sealed class MultipleKeyLocalizedText : Component
{
    /// <summary>Handed over as the default, so a missing key is told apart from a text without it being reported.</summary>
    private static readonly string Missing = new('\0', 1);

    public Label? text;

    public string[]? keys;

    public string GetLocalizedText()
    {
        var texts = keys ?? [];
        var parts = new string[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var found = LocalizationManager.GetString(texts[i], Missing);
            parts[i] = ReferenceEquals(found, Missing) ? string.Empty : found;
        }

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
