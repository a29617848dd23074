using System.Globalization;
using Engine.Core;
using Engine.UI;
using Morvek;

namespace OutfitChanger;

/// <summary>
/// The outfit tickets wallet. Every wallet of every scene shares one saved count under "OutfitTicket"; each
/// change of any wallet is raised to all enabled wallets, which show it and store it at once.
/// </summary>
public sealed class TicketsManager : Component
{
    /// <summary>Shows the count; optional, scene data.</summary>
    public Label? _textTickets;

    /// <summary>Load the saved count when the scene starts; scene data.</summary>
    public bool _isInitInStart;

    [NonSerialized]
    private int _ticketsCounter;

    /// <summary>A wallet that has not read the saved count yet would overwrite it from zero on its first change.</summary>
    [NonSerialized]
    private bool loaded;

    [NonSerialized]
    private Action<int>? onChanged;

    static TicketsManager() => WorldState.Resetting += () => OnTicketsCounterChanged = null;

    /// <summary>Raised with the new count every time any wallet's count is set.</summary>
    public static event Action<int>? OnTicketsCounterChanged;

    public int TicketsCounter
    {
        get => _ticketsCounter;
        set
        {
            _ticketsCounter = value;
            loaded = true;
            OnTicketsCounterChanged?.Invoke(value);
        }
    }

    /// <summary>Whether the saved count (not any wallet's) reaches the amount.</summary>
    public static bool IsHaveTickets(int count) => SavedCount >= count;

    private static int SavedCount => PlayerPrefsOverlay.GetInt(PlayerPrefKey.OutfitTicket, 0);

    public void AddTickets(int count)
    {
        if (count < 0)
            throw new ArgumentOutOfRangeException(null, "AddTicketCount | count < 0 | count = " + count.ToString(CultureInfo.InvariantCulture));
        LoadOnce();
        TicketsCounter = count + _ticketsCounter;
    }

    /// <summary>A price above the count is refused without a word; callers ask <see cref="IsHaveTickets"/> first.</summary>
    public void SpendTickets(int price)
    {
        LoadOnce();
        if (_ticketsCounter >= price)
            TicketsCounter = _ticketsCounter - price;
    }

    public int GetTicketsCount() => _ticketsCounter;

    public void Init() => TicketsCounter = SavedCount;

    public void Save() => PlayerPrefsOverlay.SetInt(PlayerPrefKey.OutfitTicket, _ticketsCounter);

    protected override void OnEnable()
    {
        onChanged ??= OnCounterChanged;
        OnTicketsCounterChanged += onChanged;
    }

    protected override void OnDisable() => OnTicketsCounterChanged -= onChanged;

    protected override void OnStart()
    {
        if (_isInitInStart)
            Init();
    }

    private void LoadOnce()
    {
        if (!loaded)
            _ticketsCounter = SavedCount;
        loaded = true;
    }

    /// <summary>Every enabled wallet takes the raised count, so several wallets in one scene never save a stale one.</summary>
    private void OnCounterChanged(int count)
    {
        _ticketsCounter = count;
        loaded = true;
        if (_textTickets != null)
            _textTickets.Text = count.ToString(CultureInfo.InvariantCulture);
        Save();
    }
}
