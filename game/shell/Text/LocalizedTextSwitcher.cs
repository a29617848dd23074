using Engine.Core;
using Engine.UI;
using Vorn.Localization;

namespace UI;

/// <summary>Shows one of several keys' texts, picked by an index that wraps round the keys.</summary>
public sealed class LocalizedTextSwitcher : Component
{
    public Label? text;

    public string[]? keys;

    public void ChangeText(int id)
    {
        var count = keys?.Length ?? 0;
        if (id < 0 || count == 0)
            throw new ArgumentOutOfRangeException(nameof(id), id, "LocalizedTextSwitcher.ChangeText | id < 0 or no keys | keys = " + count + " | " + Name);
        if (text != null)
            text.Text = LocalizationManager.GetString(keys![id % count]);
    }

    protected override void OnCreate() => text ??= GetComponent<Label>();
}
