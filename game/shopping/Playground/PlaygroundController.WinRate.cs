using Engine.Storage;

public sealed partial class PlaygroundController
{
    public const string WINRATE_KEY = "winrate";
    public const int WINRATE_MAX = 6;

    public bool _isManualWinRate;
    public int _manualWinRate;

    [NonSerialized] private int _winRate;
    [NonSerialized] private bool _isWinRateSaved;

    public int GetWinRate => _winRate;

    /// <summary>This trip's difficulty: the manual value when set, else the saved one (the hardest for a new player).</summary>
    internal void LoadWinRate()
    {
        _winRate = _isManualWinRate ? _manualWinRate : Preferences.GetInt(WINRATE_KEY, WINRATE_MAX);
        Engine.Core.Log.Info("LOADED WINRATE : " + _winRate.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Once a trip: a trip with all five list goods raises the saved difficulty, any other lowers it; the manual value plays no part.</summary>
    internal void SaveWinRate()
    {
        if (_isWinRateSaved)
            return;
        _isWinRateSaved = true;
        var saved = Preferences.GetInt(WINRATE_KEY, WINRATE_MAX) + (resultGoals >= 5 ? 1 : -1);
        Preferences.SetInt(WINRATE_KEY, Math.Clamp(saved, 0, WINRATE_MAX));
    }

    /// <summary>How many places in a row show one good on a shelf of that many places, by difficulty.</summary>
    internal int GetItemRate(int spawnPointsCount)
    {
        if (_winRate > WINRATE_MAX)
            return 1;
        var r = _winRate / 2;
        return spawnPointsCount switch
        {
            6 => Rate(r, 6, 3, 2, 1),
            8 => Rate(r, 8, 4, 2, 1),
            9 => Rate(r, 9, 3, 1, 1),
            12 => Rate(r, 12, 6, 3, 1),
            _ => 1,
        };

        static int Rate(int r, int r0, int r1, int r2, int r3) => r switch { <= 0 => r0, 1 => r1, 2 => r2, _ => r3 };
    }
}
