using Engine.Core;
using Engine.Storage;
using Morvek.Nodes;
using OutfitChanger;

/// <summary>
/// Runs the gift queue once per installation. The installation counts as gifted only when the tickets are
/// added (in the very step that adds and saves them), so a game stopped while the chest shows gives the gift again.
/// </summary>
public sealed class FirstStartBonus : Component, INode
{
    public const int FIRST_START_GAME_BONUS = 50;
    public const string KEY = "FIRST_START_GAME_BONUS";

    /// <summary>The gift's amount display.</summary>
    public UpdateCoinsText? coins;

    /// <summary>The gift queue.</summary>
    public QueueNodes? qGiftBox;

    [NonSerialized]
    private Action? completeThisNode;

    [NonSerialized]
    private Action<int>? ticketsAdded;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void StartNode()
    {
        if (Preferences.HasKey(KEY))
        {
            OnNodeCompleted?.Invoke();
            return;
        }

        var amount = coins ?? throw new InvalidOperationException("FirstStartBonus.StartNode | coins == null | " + Name);
        var queue = qGiftBox ?? throw new InvalidOperationException("FirstStartBonus.StartNode | qGiftBox == null | " + Name);
        amount.SetCount(FIRST_START_GAME_BONUS);
        TicketsManager.OnTicketsCounterChanged += ticketsAdded ??= TicketsAdded;
        queue.OnCompleted += completeThisNode ??= CompleteThisNode;
        queue.StartQueue();
    }

    public void EndNode()
    {
    }

    protected override void OnDisable() => TicketsManager.OnTicketsCounterChanged -= ticketsAdded;

    private void TicketsAdded(int count)
    {
        TicketsManager.OnTicketsCounterChanged -= ticketsAdded;
        Preferences.SetInt(KEY, 0);
    }

    private void CompleteThisNode()
    {
        qGiftBox!.OnCompleted -= completeThisNode;
        OnNodeCompleted?.Invoke();
    }
}
