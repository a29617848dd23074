/// <summary>What a full trolley does with one more good.</summary>
public enum FullTrolleyAction
{
    PopOutFirst = 0,
    PutBack = 1,
}
