using Engine.Core;
using Engine.Storage;
using Engine.Tweens;
using Morvek;
using Morvek.Nodes;
using OutfitChanger;
using Vorn;
using Vorn.Audio;

/// <summary>
/// Sends the gift's coins flying into the wallet: the text box shrinks away, the wallet's counter rolls up by
/// the amount while they fly, and once the last coin has landed the tickets are added and saved at once.
/// </summary>
public sealed class LaunchCoinsAndRollText : Component, INode
{
    public UpdateCoinsText? coinsText;
    public Transform? rectTextBox;

    /// <summary>The amount counter in the text box.</summary>
    public RollCounterText? textBox;

    /// <summary>The wallet's counter.</summary>
    public RollCounterText? textPanel;

    public CircleRandomSpawnFlyToTarget? launcher;
    public TicketsManager? ticketsManager;
    public float timeRollText = 0.5f;

    /// <summary>Seconds of the text box shrinking.</summary>
    public float timeScale = 0.3f;

    [NonSerialized]
    private Action? landed;

    [NonSerialized]
    private Action? rollPanel;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void StartNode()
    {
        var wallet = Required(ticketsManager, nameof(ticketsManager));
        var amount = Required(coinsText, nameof(coinsText));
        var box = Required(textBox, nameof(textBox));
        var panel = Required(textPanel, nameof(textPanel));
        var coins = Required(launcher, nameof(launcher));

        var tickets = wallet.GetTicketsCount();
        box.SetCountToRoll(amount.count, 0, timeRollText);
        panel.SetCountToRoll(tickets, tickets + box.GetDifference, timeRollText);
        coins.OnNodeCompleted += landed ??= Landed;
        coins.StartNode();
        if (rectTextBox != null)
            rectTextBox.TweenScale(0f, timeScale);
        DelayedCallHandler.DelayedCall(rollPanel ??= RollPanel, coins.GetMaxTime, undestroyable: true);
    }

    public void EndNode()
    {
    }

    public void AddCoins()
    {
        Required(ticketsManager, nameof(ticketsManager)).AddTickets(Required(coinsText, nameof(coinsText)).count);
        Preferences.DeleteKey(nameof(PPKey.CountCoinsReward));
        Preferences.Save();
    }

    private void Landed()
    {
        launcher!.OnNodeCompleted -= landed;
        AddCoins();
        AudioController.Release(StreamGroup.FX);
        OnNodeCompleted?.Invoke();
    }

    private void RollPanel()
    {
        if (IsAlive(this) && textPanel != null)
            textPanel.StartNode();
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException("LaunchCoinsAndRollText | " + field + " == null | " + Name);
}
