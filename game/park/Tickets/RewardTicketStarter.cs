using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Carousel_v2;

/// <summary>The refill show: the visit's new tickets fly in as cards one after another; the hub goes on when the last has landed.</summary>
public sealed class RewardTicketStarter : Component
{
    public static Action? OnComplete;

    public float _timeCooldown = 0.5f;
    public List<RewardTicketShow> _listTickets = [];

    [NonSerialized]
    public int _ticketsFlyEnd;

    static RewardTicketStarter() => WorldState.Resetting += () =>
    {
        OnComplete = null;
        Instance = null;
    };

    public static RewardTicketStarter? Instance { get; private set; }

    /// <summary>With no cards there is nothing to wait for, so the show is over at once.</summary>
    public void LaunchTickets()
    {
        _ticketsFlyEnd = 0;
        if (_listTickets.Count == 0)
        {
            OnComplete?.Invoke();
            return;
        }

        StartRoutine(Launch());
    }

    public void IncrementTickets()
    {
        _ticketsFlyEnd++;
        if (_ticketsFlyEnd == _listTickets.Count)
            OnComplete?.Invoke();
    }

    public void ResetTicketStarter() => OnComplete = null;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator Launch()
    {
        foreach (var card in _listTickets)
        {
            card.Go();
            yield return new WaitSeconds(_timeCooldown);
        }
    }
}
