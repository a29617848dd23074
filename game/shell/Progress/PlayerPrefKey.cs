namespace Morvek;

/// <summary>Typed preference keys; the stored key is the value's name.</summary>
public enum PlayerPrefKey
{
    OutfitTicket = 0,
    OutfitWobboSkin = 1,
    OutfitHippoSkin = 2,
    OutfitPapaSkin = 3,
    OutfitMamaSkin = 4,
}
