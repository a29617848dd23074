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
/// at their workstations along the worktop, which the camera glides to in turn. The dough is rolled, cut and painted
/// with sauce by hand; until each later step's own play is made, its workstation shows a big button that one tap
/// completes. The last step opens the eating scene.
/// </summary>
public sealed class PizzaCookingScene : ISceneRecipe
{
    public const float StepButtonRadius = 0.9f;

    /// <summary>The recipe card beside the dough board, and where it slides when the toppings begin.</summary>
    public static readonly Vector3 RecipeCardPosition = new(-6.3f, 1.1f, 0f);

    public static readonly Vector3 RecipeOutPosition = new(-6.3f, 9f, 0f);

    /// <summary>The steps in playing order, each with the middle of its workstation, and whether it announces its start.</summary>
    public static readonly (ECookingSteps Step, Vector3 Camera, bool AnnouncesStart)[] Steps =
    [
        (ECookingSteps.Step1RollOutDough, new(-1.5f, 0f, 0f), true),
        (ECookingSteps.Step2CutDough, new(0f, 0f, 0f), true),
        (ECookingSteps.Step22GreaseDough, new(1.5f, 0f, 0f), true),
        (ECookingSteps.Step5GrindIngredients, new(3f, 0f, 0f), true),
        (ECookingSteps.Step7Bake, new(4.5f, 0f, 0f), true),
        (ECookingSteps.Step8CuttingPizza, new(22f, 0f, 0f), false),
        (ECookingSteps.Step9PutPizzaIntoBox, new(25f, 0f, 0f), false),
    ];

    /// <summary>Where a workstation's step button stands, from the middle of the workstation.</summary>
    public static readonly Vector3 StepButtonOffset = new(4.6f, -2.7f, 0f);

    private static readonly Color Wall = Color.FromBytes(0xFF, 0xF1, 0xD6);

    public string Name => nameof(Scenes.PizzaCooking);

    public int BuildIndex => (int)Scenes.PizzaCooking;

    public static Vector3 StepButtonPosition(int step) => Steps[step].Camera + StepButtonOffset;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(Wall);
        camera.Transform.Position = new Vector3(Steps[0].Camera.X, Steps[0].Camera.Y, camera.Transform.Position.Z);
        var kitchen = new SceneObject("Kitchen").Transform;
        PizzaKitchen.Build(kitchen);

        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)
            ?? throw new InvalidOperationException("PizzaCookingScene.Build | " + PizzasDatabase.MissingMessage);
        var templates = new SceneObject("PizzaTemplates");
        templates.SetActive(false);
        var pizzas = new SceneObject("PizzasManager").AddComponent<PizzasManager>();
        pizzas.pizzas = PizzaTemplates.Build(templates.Transform, database);
        pizzas.respawnPosition = new SceneObject("PizzaSpot").Transform;
        pizzas.respawnPosition.Position = PizzaKitchen.PizzaSpot;

        var bar = CookingProgressBar.Build(camera);
        var stations = DoughStations.Build(kitchen, bar, camera, database);
        var card = new PicturePiece("pizza/RecipeMargarita") { At = RecipeCardPosition, Order = 25, Scale = 0.8f, Name = "RecipeCard" }.Build(kitchen);

        var group = new SceneObject("CookingSteps").AddComponent<CookingStepsGroup>();
        for (var i = 0; i < Steps.Length; i++)
            group.cookingSteps.Add(Step(group.Transform, i, stations, database, pizzas));

        var controller = group.SceneObject.AddComponent<CookingStepsController>();
        controller.pizzasManager = pizzas;
        controller.recipeOutPosition = RecipeOutPosition;
        controller.recipeSpriteRenderer = card;
        controller.stepsGroup = group;

        var manager = new SceneObject("CookingGameManager").AddComponent<CookingGameManager>();
        manager.pizzasManager = pizzas;
        manager.stepsController = controller;
        manager.pizzasDatabase = database;

        var listeners = new SceneObject("StepListeners");
        listeners.AddComponent<CookingCameraController>().targetCamera = camera;
        var tidier = listeners.AddComponent<EnvironmentController>();
        tidier.stepsController = controller;
        tidier.rollerController = stations.Roller;
        tidier.cuttingController = stations.Cutting;
        tidier.gravyBoatController = stations.Boat;
        tidier.pizzasManager = pizzas;
        listeners.AddComponent<CookingSmallBannerManager>();
        listeners.AddComponent<CookingTutorialManager>();

        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    private static ACookingStepController Step(Transform parent, int index, DoughStations stations, PizzasDatabase database, PizzasManager pizzas)
    {
        var (cookStep, cameraPosition, announces) = Steps[index];
        var obj = new SceneObject(cookStep.ToString());
        obj.Transform.SetParent(parent, false);
        if (stations.AddStep(obj, cookStep, database, pizzas.respawnPosition!, pizzas) is { } handsOn)
        {
            handsOn.cookStep = cookStep;
            handsOn.cameraPosition = cameraPosition;
            Hints(obj, handsOn);
            return handsOn;
        }

        var step = obj.AddComponent<StandInCookingStep>();
        step.cookStep = cookStep;
        step.cameraPosition = cameraPosition;
        step.raisesStepStart = announces;

        var holder = new SceneObject("StepButton");
        holder.Transform.SetParent(obj.Transform, false);
        holder.Transform.Position = StepButtonPosition(index);
        step.doneButton = new ButtonPiece(new PicturePiece("pizza/CookingStepButton") { Order = 40, Name = "Face" }, StepButtonRadius).Around(holder);
        holder.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        holder.SetActive(false);

        Hints(obj, step);
        return step;
    }

    private static void Hints(SceneObject obj, ACookingStepController step)
    {
        var hints = obj.AddComponent<HelperItem>();
        hints.helperItem = step;
        hints.infinityTips = true;
        hints.doInsteadPlayer = false;
    }
}
