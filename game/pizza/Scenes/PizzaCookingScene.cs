/*
 * Assembles the whole cooking scene in one pass and wires its managers to each other. Build goes
 * from the kitchen and the database to the pizzas, then to the stations that own the tools, and
 * only then to the steps, because each step takes its tool from a station already built. The steps
 * enter a CookingStepsGroup in the order of the Steps table, the CookingStepsController runs that
 * group, and the CookingGameManager holds the controller. The same PizzasManager is shared by the
 * stations, the controllers and the environment listener.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scripts.Cooking;
using Game.Scripts.Tovel;
using Vorn;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The pizza kitchen: the chosen pizza on the dough board, the recipe card beside it, and the seven cooking steps
/// at their workstations along the worktop, which the camera glides to in turn, each played by hand: the dough rolled,
/// cut and painted with sauce, the toppings laid and grated, the pizza baked on the belt, sliced and boxed. The last
/// step opens the eating scene.
/// </summary>
public sealed class PizzaCookingScene : ISceneRecipe
{
    /// <summary>The recipe card beside the dough board, and where it slides when the toppings begin.</summary>
    public static readonly Vector3 RecipeCardPosition = new(-6.3f, 1.1f, 0f);

    /// <summary>
    /// It has the same x as RecipeCardPosition, so the card leaves straight up, by 7.9 units.
    /// </summary>
    public static readonly Vector3 RecipeOutPosition = new(-6.3f, 9f, 0f);

    /// <summary>The steps in playing order, each with the middle of its workstation.</summary>
    public static readonly (ECookingSteps Step, Vector3 Camera)[] Steps =
    [
        (ECookingSteps.Step1RollOutDough, new(-1.5f, 0f, 0f)),
        (ECookingSteps.Step2CutDough, new(0f, 0f, 0f)),
        (ECookingSteps.Step22GreaseDough, new(1.5f, 0f, 0f)),
        (ECookingSteps.Step5GrindIngredients, new(3f, 0f, 0f)),
        (ECookingSteps.Step7Bake, new(4.5f, 0f, 0f)),
        (ECookingSteps.Step8CuttingPizza, new(22f, 0f, 0f)),
        (ECookingSteps.Step9PutPizzaIntoBox, new(25f, 0f, 0f)),
    ];

    private static readonly Color Wall = Color.FromBytes(0xFF, 0xF1, 0xD6);

    /// <summary>
    /// The name and the build index come from the same enum member, so they cannot drift apart.
    /// DoughStepsShowcaseScene reuses Build under a name of its own and with index -1.
    /// </summary>
    public string Name => nameof(Scenes.PizzaCooking);

    public int BuildIndex => (int)Scenes.PizzaCooking;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(Wall);
        // The view starts at the first workstation, so there is no glide before the first step.
        // Only x and y are taken from the table: its z is 0, and the camera has to keep its own
        // distance.
        camera.Transform.Position = new Vector3(Steps[0].Camera.X, Steps[0].Camera.Y, camera.Transform.Position.Z);
        var kitchen = new SceneObject("Kitchen").Transform;
        PizzaKitchen.Build(kitchen);

        // Without the database there are no pizzas to cook, so a failed load stops the build here
        // with a clear message.
        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)
            ?? throw new InvalidOperationException("PizzaCookingScene.Build | " + PizzasDatabase.MissingMessage);
        var templates = new SceneObject("PizzaTemplates");
        // The parent is switched off before the templates are built under it, so they do not show
        // in the kitchen.
        templates.SetActive(false);
        var pizzas = new SceneObject("PizzasManager").AddComponent<PizzasManager>();
        pizzas.pizzas = PizzaTemplates.Build(templates.Transform, database);
        pizzas.respawnPosition = new SceneObject("PizzaSpot").Transform;
        // This has to be set before the steps are made: Step hands the transform on as the sauce's
        // centre and takes it to be non-null.
        pizzas.respawnPosition.Position = PizzaKitchen.PizzaSpot;

        var bar = CookingProgressBar.Build(camera);
        var stations = DoughStations.Build(kitchen, bar, camera, database);
        var serving = ServingStations.Build(kitchen, pizzas);
        // Order 25 keeps the card above the tools, which are drawn at 20, and the flour at 21.
        var card = new PicturePiece("pizza/RecipeMargarita") { At = RecipeCardPosition, Order = 25, Scale = 0.8f, Name = "RecipeCard" }.Build(kitchen);

        var group = new SceneObject("CookingSteps").AddComponent<CookingStepsGroup>();
        for (var i = 0; i < Steps.Length; i++)
            group.cookingSteps.Add(Step(group.Transform, i, stations, serving, database, pizzas));

        var controller = group.SceneObject.AddComponent<CookingStepsController>();
        controller.pizzasManager = pizzas;
        controller.recipeOutPosition = RecipeOutPosition;
        controller.recipeSpriteRenderer = card;
        controller.stepsGroup = group;

        var manager = new SceneObject("CookingGameManager").AddComponent<CookingGameManager>();
        manager.pizzasManager = pizzas;
        manager.stepsController = controller;
        manager.pizzasDatabase = database;

        // One object carries the components that accompany the steps. The environment controller
        // needs the actual tools, so it is filled from the stations rather than left to search for
        // them.
        var listeners = new SceneObject("StepListeners");
        listeners.AddComponent<CookingCameraController>().targetCamera = camera;
        var tidier = listeners.AddComponent<EnvironmentController>();
        tidier.stepsController = controller;
        tidier.rollerController = stations.Roller;
        tidier.cuttingController = stations.Cutting;
        tidier.gravyBoatController = stations.Boat;
        tidier.pizzasManager = pizzas;
        tidier.cuttingKnifeController = serving.Knife;
        listeners.AddComponent<CookingSmallBannerManager>();
        listeners.AddComponent<CookingTutorialManager>();

        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    /// <summary>
    /// Makes the step at one index of the table on an object named after it. The dough stations are
    /// asked first and the serving stations only when they return null: Step2CutDough is answered
    /// by the first, Step9PutPizzaIntoBox by the second. A step added to the table without a
    /// station throws while the scene is built, not in the middle of play.
    /// </summary>
    private static ACookingStepController Step(Transform parent, int index, DoughStations stations, ServingStations serving, PizzasDatabase database, PizzasManager pizzas)
    {
        var (cookStep, cameraPosition) = Steps[index];
        var obj = new SceneObject(cookStep.ToString());
        obj.Transform.SetParent(parent, false);
        var step = stations.AddStep(obj, cookStep, database, pizzas.respawnPosition!, pizzas) ?? serving.AddStep(obj, cookStep, pizzas)
            ?? throw new InvalidOperationException("PizzaCookingScene.Step | no workstation plays the step | " + cookStep);
        // Both values come from the same row of the table, so a workstation is moved by editing
        // Steps alone.
        step.cookStep = cookStep;
        step.cameraPosition = cameraPosition;
        Hints(obj, step);
        return step;
    }

    /// <summary>
    /// The helper sits on the step's own object and points back at that step, so each step has its
    /// own hints.
    /// </summary>
    private static void Hints(SceneObject obj, ACookingStepController step)
    {
        var hints = obj.AddComponent<HelperItem>();
        hints.helperItem = step;
        hints.infinityTips = true;
        hints.doInsteadPlayer = false;
    }
}
