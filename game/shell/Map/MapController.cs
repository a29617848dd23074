using System.Collections;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;
using Engine.Time;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// The town map: drives the car for the current step of the errand in progress and loads the step's scene, or,
/// with no errand in progress, hands over to the button panel and starts the errand chosen there. The errand in
/// progress lives in a static field, so it outlives the map and every scene can advance or end it.
/// </summary>
public sealed class MapController : Component
{
    public const string IdleState = "Idle";
    public const string StreetSound = "street_ambient";
    public const string EngineSound = "engine1";
    public const float StreetVolume = 0.75f;
    public const float EngineLowPitch = 0.5f;
    public const float EngineHighPitch = 1f;

    /// <summary>Seconds the car holds its first frame before it drives off.</summary>
    public const float DriveHold = 0.25f;

    private static readonly Scenes[] DeveloperScenes =
        [Scenes.HomeScene, Scenes.CellarCatScene, Scenes.KitchenGrandmotherCatScene, Scenes.RoomCatScene, Scenes.PizzaIntro];

    /// <summary>The car's sprite-animation player; scene data.</summary>
    public SpriteAnimator? car;

    /// <summary>The map's button panel; scene data.</summary>
    public MapButtonsController? mapButtonsController;

    /// <summary>The looping engine sound while the car drives.</summary>
    [NonSerialized]
    public PlayingSound engine = PlayingSound.Empty;

    [NonSerialized]
    private PlayingSound street = PlayingSound.Empty;

    [NonSerialized]
    private bool engineRising;

    [NonSerialized]
    private Action<DataScenarioSO>? onMapButtonClick;

    static MapController() => WorldState.Resetting += () => CurrentScenario = null;

    /// <summary>The errand in progress, or null; shared by every scene.</summary>
    public static DataScenarioSO.DataScenario? CurrentScenario { get; set; }

    /// <summary>Ends the errand in progress, putting its cursor back to the first step; nothing without one.</summary>
    public static void ResetScenario()
    {
        var scenario = CurrentScenario;
        if (scenario is null)
            return;
        scenario.IndexStep = 0;
        CurrentScenario = null;
    }

    /// <summary>Moves the errand on by one step; past its last step it is no longer in progress (its cursor stays past the end).</summary>
    public static void NextScenarioIndex()
    {
        if (!IncrementIndexStep())
            CurrentScenario = null;
    }

    /// <summary>
    /// Moves the errand's cursor on, first looking for the errand through the active scene when none is in
    /// progress; whether the cursor is still on a step. Without any errand nothing moves.
    /// </summary>
    public static bool IncrementIndexStep()
    {
        if (CurrentScenario is null)
            FindScenario();
        var scenario = CurrentScenario;
        if (scenario is null)
            return false;
        scenario.IndexStep++;
        return scenario.IndexStep < scenario.ListSteps.Count;
    }

    /// <summary>
    /// For a scene entered without the map: the first step, over every errand in load order, whose drive leads to
    /// the active scene becomes the step in progress. Nothing changes when no step leads there.
    /// </summary>
    public static void FindScenario()
    {
        var active = SceneLoader.GetCurrentScene();
        foreach (var asset in Content.LoadAll<DataScenarioSO>(DataScenarioSO.ResourcesFolder))
        {
            var steps = asset.Scenario.ListSteps;
            for (var i = 0; i < steps.Count; i++)
            {
                if (steps[i].SceneAfterCar != active)
                    continue;
                asset.Scenario.IndexStep = i;
                CurrentScenario = asset.Scenario;
                return;
            }
        }
    }

    /// <summary>The step in progress.</summary>
    public static DataScenarioSO.DataScenario.DataMap GetCurrentStep()
    {
        var scenario = CurrentScenario ?? throw new InvalidOperationException("MapController.GetCurrentStep | CurrentScenario == null");
        if ((uint)scenario.IndexStep >= (uint)scenario.ListSteps.Count)
        {
            throw new InvalidOperationException(
                "MapController.GetCurrentStep | IndexStep outside ListSteps | IndexStep = " + scenario.IndexStep + ", steps = " + scenario.ListSteps.Count);
        }

        return scenario.ListSteps[scenario.IndexStep];
    }

    /// <summary>Starts the chosen errand: its story scene first when it has one, else the drive at once.</summary>
    public void OnClick(DataScenarioSO data)
    {
        if (data == null)
            throw new InvalidOperationException("MapController.OnClick | data == null");
        // A press (the panel's own, when the child waits) that comes as the map is being left starts nothing.
        if (ShellSceneSwitch.GivesWay("MapController.OnClick"))
            return;
        var scenario = data.Scenario;
        // An errand finished by NextScenarioIndex keeps its cursor past the end; chosen again, it starts afresh.
        if ((uint)scenario.IndexStep >= (uint)scenario.ListSteps.Count)
            scenario.IndexStep = 0;
        CurrentScenario = scenario;
        if (scenario.Cutscene == Scenes.None)
        {
            StartRoutine(Routine());
            return;
        }

        ProjectInformation.SetLvlProgress(scenario.Cutscene);
        ShellSceneSwitch.To(scenario.Cutscene, "MapController.OnClick");
    }

    /// <summary>For binding to an event in the scene.</summary>
    public void ClaerMapInfo() => ResetScenario();

    /// <summary>The map's start: the street sound, then the drive of the step in progress, or the button panel.</summary>
    public IEnumerator Routine()
    {
        var panel = Panel(nameof(Routine));
        panel.HideMainButton();
        // Started again by a choice without a story scene: the street already sounds.
        if (!street.IsPlaying)
            street = AudioController.PlaySound(StreetSound, StreamGroup.FX, StreetVolume, true);

        if (CurrentScenario is not null)
        {
            var step = GetCurrentStep();
            yield return CarMoveroutine(step.CarAnimation.ToString());
            // Left during the drive (the back key): the errand stays where it is and the drive just ends.
            if (ShellSceneSwitch.GivesWay("MapController.Routine"))
                yield break;
            if (step.SceneAfterCar == Scenes.Map)
                ResetScenario();
            SceneLoader.SwitchToScene(CurrentScenario is not null ? GetCurrentStep().SceneAfterCar : Scenes.Map, -1f);
            yield break;
        }

        panel.Init();
        Car(nameof(Routine)).Play(IdleState);
        panel.ShowMainButton();
    }

    /// <summary>One drive of the car: the first frame holds a moment, then the clip plays to its end with the engine rising and falling.</summary>
    public IEnumerator CarMoveroutine(string anim)
    {
        var animator = Car(nameof(CarMoveroutine));
        Panel(nameof(CarMoveroutine)).TurnOffCanvas();
        StartRoutine(CarEngineIncrease());
        var length = Utils.GetClipLength(animator, anim);
        animator.Speed = 0f;
        animator.Play(anim, 0);
        yield return new WaitSeconds(DriveHold);
        animator.Speed = 1f;
        yield return new WaitSeconds(length);
        yield return CarEngineDecrease();
    }

    /// <summary>A drive, then a switch to the scene.</summary>
    public IEnumerator CarMoveroutine(string anim, Scenes scene)
    {
        yield return CarMoveroutine(anim);
        ShellSceneSwitch.To(scene, "MapController.CarMoveroutine");
    }

    /// <summary>Starts the engine low and raises its pitch to the top over one second.</summary>
    public IEnumerator CarEngineIncrease()
    {
        engineRising = true;
        engine = AudioControllerBase.Play(EngineSound).Loop(true).Pitch(EngineLowPitch).Start();
        var t = 0f;
        // A sound that stops, or never started, has no pitch to raise.
        while (engine.IsPlaying && engine.Pitch() < EngineHighPitch)
        {
            engine.Pitch(MathX.Lerp(EngineLowPitch, EngineHighPitch, t));
            t += GameTime.Delta;
            yield return null;
        }

        engineRising = false;
    }

    /// <summary>Lowers the engine's pitch to the bottom over half a second, then stops it; it waits for a rise still running.</summary>
    public IEnumerator CarEngineDecrease()
    {
        while (engineRising)
            yield return null;
        var t = 1f;
        while (engine.IsPlaying && engine.Pitch() > EngineLowPitch)
        {
            engine.Pitch(MathX.Lerp(EngineLowPitch, EngineHighPitch, t));
            t -= GameTime.Delta * 2f;
            yield return null;
        }

        engine.Stop();
    }

    protected override void OnCreate()
    {
        onMapButtonClick = OnClick;
        if (!VornSettings.isUnlockedProgress)
            return;
        foreach (var scene in DeveloperScenes)
            ProjectInformation.SetLvlProgress(scene);
    }

    protected override void OnEnable()
    {
        if (mapButtonsController != null)
            mapButtonsController.OnMapButtonClick += onMapButtonClick;
    }

    protected override void OnDisable()
    {
        if (mapButtonsController != null)
            mapButtonsController.OnMapButtonClick -= onMapButtonClick;
    }

    protected override void OnStart() => StartRoutine(Routine());

    private MapButtonsController Panel(string caller) =>
        mapButtonsController != null ? mapButtonsController : throw new InvalidOperationException("MapController." + caller + " | mapButtonsController == null");

    private SpriteAnimator Car(string caller) =>
        car != null ? car : throw new InvalidOperationException("MapController." + caller + " | car == null");
}
