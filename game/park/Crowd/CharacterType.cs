namespace Carousel_v2;

/// <summary>What kind of visitor a crowd figure is; the hammer puts children a little further off.</summary>
public enum CharacterType
{
    Child = 0,
    Female = 1,
    Male = 2,
}
