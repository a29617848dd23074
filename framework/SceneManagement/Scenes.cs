namespace Vorn.SceneManagement;

/// <summary>The game's scenes; a value's name is its scene's name letter for letter. 8 and 11 are not used.</summary>
public enum Scenes
{
    /// <summary>The loader's own empty scene, never a scene of the build.</summary>
    None = 0,
    MainMenu = 1,
    RateMeScene = 2,
    Map = 3,
    Playground = 4,
    Playground_DIY = 5,
    Playground_HomeCenter = 6,
    Carousels_v2 = 7,
    RollerCoaster = 9,
    HomeScene = 10,
    HomeLayout = 12,
    RoomCatScene = 13,
    RoomLayout = 14,
    CellarCatScene = 15,
    CellarLayout = 16,
    KitchenGrandmotherCatScene = 17,
    KitchenLayout = 18,
    Playground_Toy = 19,
    PizzaIntro = 20,
    PizzaOut = 21,
    PizzaCooking = 22,
    Playground_Pizza = 23,
    PizzaEating = 24,
    SkinsChanger = 25,
}
