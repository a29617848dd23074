namespace Morvek;

/// <summary>Boolean flags packed into one stored string; the value is the flag's character index.</summary>
public enum PPKey
{
    FirstGameFinished = 0,
    CountCoinsReward = 2,
}
