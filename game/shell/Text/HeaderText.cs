using Engine.UI;
using Vorn.Localization;

/// <summary>
/// A title on two lines, split at the splitter: "Bakery-Shop" shows "Bakery" over "-Shop", and with two splitters
/// "Fruit-and-Vegetables" shows "Fruit-and" over "- Vegetables". A title without a splitter stays on the top line.
/// </summary>
public sealed class HeaderText : LanguageFollower
{
    [LocalizedTextKey]
    public string _key = string.Empty;

    public Label? _top;

    public Label? _bot;

    public char _splitter = '-';

    public override void Refresh()
    {
        var parts = LocalizationManager.GetString(_key).Split(_splitter);
        var (top, bottom) = parts.Length switch
        {
            1 => (parts[0], string.Empty),
            2 => (parts[0], _splitter + parts[1]),
            _ => (parts[0] + "-" + parts[1], "- " + parts[2]),
        };
        if (_top != null)
            _top.Text = top;
        if (_bot != null)
            _bot.Text = bottom;
    }

    protected override void OnStart() => Refresh();
}
