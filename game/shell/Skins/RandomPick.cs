using Engine.Core;

/// <summary>A uniform pick from a list that refuses an empty one before anything changes.</summary>
internal static class RandomPick
{
    public static T From<T>(IReadOnlyList<T> list, string caller)
    {
        if (list.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(list), 0, caller + " | the list to pick from is empty");
        return list[GameRandom.Range(0, list.Count)];
    }
}
