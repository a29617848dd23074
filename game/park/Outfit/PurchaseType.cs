namespace OutfitChanger;

public enum PurchaseType
{
    Free = 0,

    /// <summary>Costs its price in outfit tickets until bought.</summary>
    Tickets = 1,
}
