using System.Globalization;
using Engine.Core;

/// <summary>
/// Draws once per run how many parents play the game, between the minimum and just below the maximum, and hands
/// the count to a text's format; later enables, in any scene, leave the text alone.
/// </summary>
public sealed class SetRandomParents : Component
{
    [NonSerialized]
    private static int _countParents;

    public LocalizationTextFormat? _textData;

    public int _min = 450;

    public int _max = 550;

    static SetRandomParents() => WorldState.Resetting += () => _countParents = 0;

    /// <summary>The count drawn this run; 0 before the first draw.</summary>
    public static int CountParents => _countParents;

    protected override void OnEnable()
    {
        if (_countParents != 0)
            return;
        _countParents = GameRandom.Range(_min, _max);
        if (_textData == null)
            return;
        _textData.ClearData();
        _textData.AddData(_countParents.ToString(CultureInfo.InvariantCulture));
        _textData.Refresh();
    }
}
