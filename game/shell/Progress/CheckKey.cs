namespace Morvek;

/// <summary>The story scenes' seen-keys; the stored key is the value's name, and its presence means "seen".</summary>
public enum CheckKey
{
    HomeScene = 0,
    RoomCatScene = 1,
    CellarCatScene = 2,
    KitchenGrandmotherCatScene = 3,
    PizzaIntro = 4,
}
