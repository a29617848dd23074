using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Morvek.Nodes;
using Vorn;

/// <summary>
/// The map's panel of errands. It first unfolds one pulsing main button; pressed, or after a wait, the location
/// buttons pop in one by one, and the last of them is pressed by itself when the child does not choose. Any press
/// folds the panel away and hands the chosen errand to the map.
/// </summary>
public sealed class MapButtonsController : Component, INode
{
    public const float UnfoldTime = 0.2f;
    public const float PulseScale = 1.2f;
    public const float PulseTime = 0.5f;
    public const float ButtonShowTime = 0.2f;

    /// <summary>The button that opens the panel; scene data.</summary>
    public Button? mainButton;

    /// <summary>Park buttons; the first is never shown by the panel. Scene data.</summary>
    public MapButton? lunaparkButton;

    public MapButton? freeLunaparkButton;

    /// <summary>The locations in display order, at least one; scene data.</summary>
    public List<MapButton> locationBtns = [];

    public float _timeAutoClickMainButton = 2f;

    public float _timeAutoClickLastActiveButton = 10f;

    [NonSerialized]
    public Routine? clickMainButton;

    [NonSerialized]
    public MapButton? buttonLastInteractible;

    [NonSerialized]
    public Routine? cAutoClickLastActiveButton;

    [NonSerialized]
    public Routine? cShowButtons;

    [NonSerialized]
    private Action<DataScenarioSO>? onLocation;

    [NonSerialized]
    private Action? onMainButton;

    [field: NonSerialized]
    public event Action<DataScenarioSO>? OnMapButtonClick;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void HideLevelButtons()
    {
        foreach (var button in locationBtns)
        {
            button.ShowBtn(false, 0f);
            button.AnimateButton(false);
        }
    }

    public void Init() => HideMainButton();

    /// <summary>Cancels what is pending and folds every button away; the main button squashes to a line on a random axis.</summary>
    public void HideMainButton()
    {
        StopLastButtonAutoClick();
        DelayedCallHandler.StopDelayedCall(clickMainButton);
        clickMainButton = null;
        StopRoutine(cShowButtons);
        cShowButtons = null;
        var squashed = GameRandom.Value > 0.5f ? new Vector3(0f, 1f, 0f) : new Vector3(1f, 0f, 0f);
        var main = Main(nameof(HideMainButton));
        Tweening.Kill(main.Transform);
        main.Transform.LocalScale = squashed;
        main.OnClick.RemoveAllListeners();
        HideLevelButtons();
        Squash(lunaparkButton, squashed);
        Squash(freeLunaparkButton, squashed);
    }

    /// <summary>Unfolds the free park button and the main button; the main button then pulses and presses itself after a wait.</summary>
    public void ShowMainButton()
    {
        if (freeLunaparkButton != null)
            freeLunaparkButton.Transform.TweenScale(1f, UnfoldTime);
        Main(nameof(ShowMainButton)).Transform.TweenScale(1f, UnfoldTime).OnComplete(OnMainButtonShown);
    }

    /// <summary>Opens the panel: the main button stops pulsing and closes, and the locations come in.</summary>
    public void MainButtonClick()
    {
        DelayedCallHandler.StopDelayedCall(clickMainButton);
        clickMainButton = null;
        var main = Main(nameof(MainButtonClick));
        Tweening.Kill(main.Transform);
        main.Transform.LocalScale = Vector3.One;
        main.Interactable = false;
        if (SceneObject.ActiveSelf)
            StartNode();
    }

    public void StartNode()
    {
        if (SceneObject.ActiveSelf)
            cShowButtons = StartRoutine(ShowButtons());
    }

    public void EndNode()
    {
    }

    /// <summary>A location or park button was pressed: the panel folds away before the errand is handed over.</summary>
    public void ClickMapButton(DataScenarioSO data)
    {
        StopLastButtonAutoClick();
        TurnOffCanvas();
        OnMapButtonClick?.Invoke(data);
    }

    public void TurnOffCanvas()
    {
        if (IsAlive(this))
            SceneObject.SetActive(false);
    }

    public void StopLastButtonAutoClick()
    {
        DelayedCallHandler.StopDelayedCall(cAutoClickLastActiveButton);
        cAutoClickLastActiveButton = null;
    }

    protected override void OnCreate()
    {
        if (locationBtns.Count == 0)
            throw new InvalidOperationException("MapButtonsController.OnCreate | locationBtns.Count == 0 | " + Name);
        onLocation = ClickMapButton;
        onMainButton = MainButtonClick;
        foreach (var park in ParkButtons())
        {
            park.Transform.LocalScale = Vector3.Zero;
            park.OnClickEvent += onLocation;
        }

        HideLevelButtons();
    }

    private IEnumerator ShowButtons()
    {
        foreach (var button in locationBtns)
        {
            button.ShowBtn(true, ButtonShowTime);
            yield return new WaitSeconds(ButtonShowTime);
        }

        buttonLastInteractible = locationBtns[0];
        foreach (var button in locationBtns)
        {
            if (button.btn != null && button.btn.IsInteractable())
                buttonLastInteractible = button;
            button.AnimateButton(false);
            // The panel wires its locations each time it opens; once per button, however often that is.
            button.OnClickEvent -= onLocation;
            button.OnClickEvent += onLocation;
        }

        buttonLastInteractible.AnimateButton(true);
        cAutoClickLastActiveButton = DelayedCallHandler.DelayedCallScaled(buttonLastInteractible.DelayedClickCall, _timeAutoClickLastActiveButton);
        OnNodeCompleted?.Invoke();
    }

    private void OnMainButtonShown()
    {
        var main = Main(nameof(ShowMainButton));
        main.Transform.TweenScale(PulseScale, PulseTime).SetLoops(-1, LoopMode.Yoyo);
        main.OnClick.AddListener(onMainButton!);
        clickMainButton = DelayedCallHandler.DelayedCallScaled(onMainButton!, _timeAutoClickMainButton);
    }

    private IEnumerable<MapButton> ParkButtons()
    {
        if (lunaparkButton != null)
            yield return lunaparkButton;
        if (freeLunaparkButton != null)
            yield return freeLunaparkButton;
    }

    private static void Squash(MapButton? button, Vector3 scale)
    {
        if (button == null)
            return;
        Tweening.Kill(button.Transform);
        button.Transform.LocalScale = scale;
    }

    private Button Main(string caller) =>
        mainButton != null ? mainButton : throw new InvalidOperationException("MapButtonsController." + caller + " | mainButton == null");
}
