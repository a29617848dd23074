/*
 * Checks that TicketsManager keeps its count, its label, the saved "OutfitTicket" value and its
 * static change event in agreement. Tests save a count first, build wallets with Wallet, and call
 * Host.Step so that a wallet set to initialise on start loads that count. Enabled wallets also
 * follow one another's changes.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Support;
using OutfitChanger;

namespace Game.Tests.Rewards;

public class TicketsWalletTests : GameTest
{
    /// <summary>
    /// Configures the wallet while inactive, so its fields are set before activation. Loading still
    /// waits for the next step.
    /// </summary>
    private static TicketsManager Wallet(bool initInStart = true, Label? label = null)
    {
        var obj = new SceneObject("Wallet");
        obj.SetActive(false);
        var wallet = obj.AddComponent<TicketsManager>();
        wallet._isInitInStart = initInStart;
        wallet._textTickets = label;
        obj.SetActive(true);
        return wallet;
    }

    [Fact]
    public void A_wallet_that_starts_loads_the_saved_count_shows_it_and_adds_to_it()
    {
        Preferences.SetInt("OutfitTicket", 7);
        var label = new SceneObject("Label").AddComponent<Label>();
        var wallet = Wallet(label: label);
        Host.Step();
        var raised = new List<int>();
        // Subscribed after the step, so the list holds only what AddTickets raises.
        TicketsManager.OnTicketsCounterChanged += raised.Add;

        wallet.AddTickets(50);

        Assert.Equal(57, wallet.GetTicketsCount());
        Assert.Equal("57", label.Text);
        Assert.Equal(57, Preferences.GetInt("OutfitTicket"));
        Assert.Equal([57], raised);
        // Having exactly the asked number is enough: 57 covers 57 but not 58.
        Assert.True(TicketsManager.IsHaveTickets(57));
        Assert.False(TicketsManager.IsHaveTickets(58));
    }

    [Fact]
    public void A_negative_addition_is_refused_with_its_message_and_changes_nothing()
    {
        Preferences.SetInt("OutfitTicket", 4);
        var wallet = Wallet();
        Host.Step();
        var raised = 0;
        TicketsManager.OnTicketsCounterChanged += _ => raised++;

        var error = Assert.ThrowsAny<ArgumentException>(() => wallet.AddTickets(-1));

        // The whole message is compared. ArgumentException appends a parameter name to Message
        // when given one, so passing one would break this.
        Assert.Equal("AddTicketCount | count < 0 | count = -1", error.Message);
        Assert.Equal(4, wallet.GetTicketsCount());
        Assert.Equal(4, Preferences.GetInt("OutfitTicket"));
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Adding_nothing_still_raises_and_saves_the_count()
    {
        var wallet = Wallet();
        Host.Step();
        // Removing the key first means that its presence afterwards can only come from
        // AddTickets(0) saving.
        Preferences.DeleteKey("OutfitTicket");
        var raised = new List<int>();
        TicketsManager.OnTicketsCounterChanged += raised.Add;

        wallet.AddTickets(0);

        Assert.Equal([0], raised);
        Assert.True(Preferences.HasKey("OutfitTicket"));
    }

    /// <summary>
    /// An exact price leaves 0, one ticket short leaves 29 untouched, and a surplus leaves 100 - 30
    /// = 70.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 0)]
    [InlineData(29, 30, 29)]
    [InlineData(100, 30, 70)]
    public void Spending_takes_the_price_only_when_the_count_covers_it(int count, int price, int left)
    {
        Preferences.SetInt("OutfitTicket", count);
        var wallet = Wallet();
        Host.Step();

        wallet.SpendTickets(price);

        Assert.Equal(left, wallet.GetTicketsCount());
        Assert.Equal(left, Preferences.GetInt("OutfitTicket"));
    }

    [Fact]
    public void A_wallet_that_never_loaded_adds_to_the_saved_count_instead_of_overwriting_it()
    {
        Preferences.SetInt("OutfitTicket", 20);
        var wallet = Wallet(initInStart: false);
        Host.Step();
        // Without initialising, the wallet reads 0 although 20 are saved. Adding 5 must build on
        // the saved value and give 25, not 5.
        Assert.Equal(0, wallet.GetTicketsCount());

        wallet.AddTickets(5);

        Assert.Equal(25, Preferences.GetInt("OutfitTicket"));
    }

    [Fact]
    public void Two_wallets_in_one_scene_show_and_save_the_same_count_and_a_disabled_one_hears_nothing()
    {
        Preferences.SetInt("OutfitTicket", 10);
        var first = Wallet();
        var second = Wallet();
        var sleeping = Wallet();
        Host.Step();
        sleeping.Enabled = false;

        // The second wallet takes the count to 13. The first must have heard that before adding 2,
        // or it would save 12 instead of 15. The disabled one stays at the 10 it loaded.
        second.AddTickets(3);
        first.AddTickets(2);

        Assert.Equal(15, first.GetTicketsCount());
        Assert.Equal(15, second.GetTicketsCount());
        Assert.Equal(10, sleeping.GetTicketsCount());
        Assert.Equal(15, Preferences.GetInt("OutfitTicket"));
    }
}
