namespace Carousel_v2.Carusel;

public sealed partial class FunCharacterCaruselController
{
    /// <summary>Where the fun character is in its show.</summary>
    public enum StateFunCharacter
    {
        Hide = 0,
        JumpOut = 1,
        Idle = 2,
        Wait = 3,
        Dance = 4,
        JumpIn = 5,
    }
}
