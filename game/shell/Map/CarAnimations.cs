/// <summary>The car's drives across the town map; a value's name is the car's animation state and clip that shows it.</summary>
public enum CarAnimations
{
    ToFoodMarket = 0,
    ToDIYMarket = 1,
    ToHomeCenterMarket = 2,
    ToToyMarket = 3,
    ToPark = 4,
    ToParkFromFoodMarket = 5,
    ToParkFromDIY = 6,
    ToParkFromHomeCenter = 7,
    ToParkFromToyMarket = 8,
    ToHomeFromFoodMarket = 9,
    ToHomeFromDIY = 10,
    ToHomeFromHomeCenter = 11,
    ToHomeFromPark = 12,
    ToHomeFromToyMarket = 13,
}
