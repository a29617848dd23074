namespace Game;

/// <summary>A face value and the pile of pieces of that value.</summary>
[Serializable]
public sealed class MoneyShaker
{
    public int Value;
    public ShakeTopOrderChild? Shaker;
}
