/// <summary>
/// Hippo's story lines whose clip ids the pizza café already speaks as pizza names ("hp-35", "hp-36") and as its
/// own call ("hp-1"): the stories keep lines of their own, so each says what its moment needs.
/// </summary>
public static class StoryLines
{
    /// <summary>As Mum walks into Granny's kitchen.</summary>
    public const string KitchenArrival = "st-hp-36";

    /// <summary>As Grandpa shows his list and pen in the cellar.</summary>
    public const string CellarArrival = "st-hp-35";

    /// <summary>Hippo's last word at home before the toy shop.</summary>
    public const string HomeFarewell = "st-hp-1";
}
