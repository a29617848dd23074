/// <summary>Keys of the shop game's values in the cross-scene value buffer.</summary>
public enum Vars
{
    /// <summary>A bool: whether the finished shop trip earned a park ticket.</summary>
    IsTicketWon = 0,

    /// <summary>A float: the current item rate of the shop's difficulty.</summary>
    ItemRate = 1,
}
