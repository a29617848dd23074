using System.Reflection;
using Engine.Platform;
using Engine.Scenes;
using Game.Scripts.Cooking;
using Vorn;

namespace Morvek.Recipes;

/// <summary>
/// How the game is put together at start, the same for the app and the tests: its scenes in build order (the
/// shops and its developer scenes among them), its shared content, and the assemblies its start-up hooks, scene offers and
/// developer-menu extensions are looked for in.
/// </summary>
public static class GameContent
{
    /// <summary>The engine, the framework, the services and the game.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
        [typeof(TypeRegistry).Assembly, typeof(FrameworkContent).Assembly, typeof(Vorn.Audio.AudioController).Assembly, typeof(GameContent).Assembly];

    /// <summary>
    /// Registers the shell's templates and data assets, and adds the shell's scenes the registry does not hold yet, so scenes
    /// registered before this call are kept.
    /// </summary>
    public static SceneRegistry Register(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        FingerPrefab.Register();
        RateMePlugin.RateMeCanvasTemplate.Register();
        Add(registry, new RateMePlugin.RateMeSceneRecipe());
        Add(registry, new MainMenuScene());
        Add(registry, new MapScene());
        foreach (var look in ShopLook.All())
            Add(registry, new ShopScene(look));
        Add(registry, new PizzaCookingScene());
        Add(registry, new CookingTourScene());
        foreach (var halt in DoughStepsShowcaseScene.Halts)
            Add(registry, new DoughStepsShowcaseScene(halt));
        foreach (var halt in ServingShowcaseScene.Halts)
            Add(registry, new ServingShowcaseScene(halt));
        Add(registry, new DoughStepsShowcaseScene(ECookingSteps.None, true));
        Add(registry, new CharacterLineUpScene());
        OutfitChanger.OutfitContent.Register();
        Add(registry, new Park.Recipes.SkinsChangerScene());
        Add(registry, new Park.Recipes.ParkHubScene());
        Add(registry, new Park.Recipes.RollerCoasterScene());
        Add(registry, new Park.Recipes.RollerCoasterRunScene());
        Add(registry, new Park.Recipes.OutfitToolsScene());
        foreach (var stage in Enum.GetValues<ShopRunTour.Stage>())
            Add(registry, new ShopRunTourScene(stage));
        Add(registry, new PizzaIntroScene());
        Add(registry, new PizzaOutScene());
        Add(registry, new PizzaEatingScene());
        Add(registry, new KitchenStoryScene());
        Add(registry, new CellarStoryScene());
        Add(registry, new RoomStoryScene());
        Add(registry, new HomeStoryScene());
        Add(registry, new KitchenLayoutScene());
        Add(registry, new CellarLayoutScene());
        Add(registry, new RoomLayoutScene());
        Add(registry, new HomeLayoutScene());
        foreach (var openDoors in PutAwayOpenDoorsScene.All())
            Add(registry, openDoors);
        Add(registry, new FingerTestScene());
        Add(registry, new FingerGalleryScene());
        Add(registry, new PaintingDemoScene());
        Add(registry, new ServicePanelsDemoScene());
        Add(registry, new DeveloperMenuPreviewScene());
        Add(registry, new ToolkitDemoScene());
        PaintingContent.Register();
        Add(registry, new ToyBoxScene());
        Add(registry, PizzaHomePreviewScene.Panel);
        Add(registry, PizzaHomePreviewScene.Unpacking);
        Add(registry, new LocalisedTextDemoScene());
        Add(registry, new Carousel_v2.ParkFoundationsScene());
        foreach (var stage in Enum.GetValues<Park.Recipes.ParkTourScene.Stage>())
            Add(registry, new Park.Recipes.ParkTourScene(stage));
        foreach (var ride in Park.Recipes.ParkRideScene.Rides)
            Add(registry, new Park.Recipes.ParkRideScene(ride));
        foreach (var stage in Enum.GetValues<Carousel_v2.TrainGame.TrainTour.Stage>())
            Add(registry, new Park.Recipes.TrainTourScene(stage));
        Add(registry, new Carousel_v2.StreetAttractionsScene());
        Add(registry, new Park.Recipes.ParkStreetCrowdScene());
        foreach (var ride in Park.Recipes.HoldRideTourScene.Rides)
            Add(registry, new Park.Recipes.HoldRideTourScene(ride));
        return registry;
    }

    /// <summary>
    /// Makes the game's assemblies, with the program's own if given, the ones types are looked for in, then registers
    /// every scene the game ships: the shell's first, then the empty start scene at 0 and the framework's list.
    /// </summary>
    /// <returns>The assemblies to hand to the host as it starts, for its start-up hooks.</returns>
    public static Assembly[] Wire(SceneRegistry registry, Assembly? program = null)
    {
        Assembly[] assemblies = program is null ? [.. Assemblies] : [.. Assemblies, program];
        TypeRegistry.Assemblies = assemblies;
        // The game's scenes are built from recipes in one step, their pictures made ahead while the screen
        // darkens, so a load has nothing to climb through over frames: it waits for its activation at once.
        SceneDirector.LoadFrames = 1;
        Register(registry);
        FrameworkContent.Register(registry);
        return assemblies;
    }

    /// <summary>The scene with build index 0, else any scene, else none.</summary>
    public static string? FirstScene(SceneRegistry registry) => registry.Find(0)?.Name ?? registry.All.FirstOrDefault()?.Name;

    /// <summary>
    /// The scene to open first, so that a chosen scene starts as a normal run does: the start scene, from which the
    /// scene loader's first transition leads to <paramref name="chosen"/> instead of the settings' first scene.
    /// </summary>
    public static string? StartIn(SceneRegistry registry, string? chosen)
    {
        var first = FirstScene(registry);
        if (chosen is not null && chosen != first)
            VornSettings.settings.first_scene_name = chosen;
        return first;
    }

    private static void Add(SceneRegistry registry, ISceneRecipe recipe)
    {
        if (!registry.Contains(recipe.Name))
            registry.Add(recipe);
    }
}
