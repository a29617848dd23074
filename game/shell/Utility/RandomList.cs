namespace Vorn.Utility;

/// <summary>
/// A list dealt one element at a time in a shuffled order that repeats: it shuffles on the first deal, then
/// cycles through that order (from its second position) until the count has changed by two or more since,
/// or <see cref="ForceShuffle"/> asks for a new order. Adding or removing a single element keeps the order.
/// </summary>
public class RandomList<T> : List<T>
{
    private const int NeverShuffled = -3;

    public int last_shuffled = NeverShuffled;

    public RandomList(int capacity)
        : base(capacity)
    {
    }

    public RandomList(IEnumerable<T> collection)
        : base(collection)
    {
    }

    /// <summary>Position of the element dealt last.</summary>
    public int index { get; private set; }

    /// <summary>The next element of the shuffled order; the default of T while the list is empty.</summary>
    public T? Get()
    {
        if (Count == 0)
            return default;
        if (Math.Abs(Count - last_shuffled) >= 2)
        {
            Utils.ShuffleThis(this);
            last_shuffled = Count;
            index = 0;
        }

        index = (index + 1) % Count;
        return this[index];
    }

    public void ForceShuffle() => last_shuffled = NeverShuffled;
}
