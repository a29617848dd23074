namespace Game.Tests.ContentChecks;

/// <summary>
/// The content check of outfit items: the dress-up room replaces a worn skin by a new one of the same kind, which
/// it reads as the second part of the name, and clears a tab by the kind's name, so an item must say its kind there.
/// </summary>
public static class OutfitNames
{
    public static readonly string[] Kinds = ["hat", "suit", "shus", "mittens", "scarf"];

    /// <summary>What is wrong with the items listed under a kind; nothing for good names.</summary>
    public static IEnumerable<string> Problems(string character, string kind, IEnumerable<string> items)
    {
        if (!Kinds.Contains(kind))
            yield return character + ": " + kind + " is not an outfit kind";
        foreach (var item in items)
        {
            var parts = item.Split('/');
            if (parts.Length < 3 || parts[1] != kind)
                yield return character + ": " + item + " does not name its kind " + kind + " as its second part";
            foreach (var other in Kinds)
            {
                if (other != kind && item.Contains(other, StringComparison.Ordinal))
                    yield return character + ": " + item + " would be taken off with the " + other + " tab too";
            }
        }
    }
}
