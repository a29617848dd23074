using System.Numerics;
using Engine.Core;
using Game.Scripts.Cooking.Toppings;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The toppings: the plate slides up beside the pizza and the strip of topping buttons slides in; one topping at a
/// time is chosen, its pieces dragged onto their dark places or its cheese grated over the pizza. The step ends
/// when the strip's last topping is done.
/// </summary>
public sealed class Step5GrindIngredients : HintedCookingStep
{
    public const float PlateMoveDuration = 0.5f;

    /// <summary>The shortest hold of the piece in the hint, so it reads as a hold even when no voice plays.</summary>
    public const float MinHold = 1f;

    /// <summary>Where the pizza lies for this step; also where the hint's swipe ends.</summary>
    public Transform? pizzaDefaultPosition;

    public PizzasManager? pizzasManager;
    public Transform? plate;
    public Transform? plateDefaultPosition;
    public IngredientsTypeManager? typeManager;
    public SpeciesArrangementController? speciesArrangementController;
    public MultipleVisiblePositions? _nextVisiblePosition;

    [NonSerialized]
    private Action? _showTipAction;

    [NonSerialized]
    private Vector3 _plateStart;

    [NonSerialized]
    private Action? hidePlate;

    [NonSerialized]
    private Action? pieceTip;

    [NonSerialized]
    private Action<bool>? onActivePanel;

    [NonSerialized]
    private Action<IngredientTypeController>? onSelected;

    [NonSerialized]
    private Action<IngredientTypeController>? onComplete;

    [NonSerialized]
    private Action? onArrangementComplete;

    private IngredientsTypeManager Panel => typeManager ?? throw new InvalidOperationException("Step5GrindIngredients | typeManager == null");

    public override void Initiate()
    {
        if (plate is { } dish)
        {
            _plateStart = dish.Position;
            dish.SceneObject.SetActive(true);
            if (plateDefaultPosition is { } place)
                QVirtual.DoMove(dish, place.Position, PlateMoveDuration);
        }

        if (pizzaDefaultPosition is { } spot && pizzasManager?.GetPizzaToCook() is { } pizza)
            pizza.Transform.Position = spot.Position;
        Panel.PreparePizzaIngredients();
        PlayerHelperManager.SetCurrentHelperItem(this);
        IngredientsTypeManager.ActivePanel += onActivePanel ??= OnActivePanel;
        IngredientTypeController.IngredientTypeSelected += onSelected ??= OnIngredientTypeSelected;
        IngredientTypeController.IngredientTypeComplete += onComplete ??= OnIngredientTypeComplete;
    }

    public override void StartStep()
    {
        RaiseCookStepStart();
        Panel.SetPanelActive(true);
        IngredientsTypeManager.IngredientsArrangementComplete += onArrangementComplete ??= StepComplete;
        _nextVisiblePosition?.SetTransformByIndex(0);
        // A pizza without toppings has nothing to choose: the strip has logged it, and the step is done.
        if (Panel.ItemsCount == 0)
            StepComplete();
    }

    public override void ShowTip() => _showTipAction?.Invoke();

    /// <summary>The strip slides out, and the plate goes back down where it came from, clearing the way to the belt.</summary>
    public override void HideDetails()
    {
        Panel.SetPanelActive(false);
        if (plate is { } dish)
            QVirtual.DoMove(dish, _plateStart, PlateMoveDuration).OnComplete(hidePlate ??= () => plate?.SceneObject.SetActive(false));
    }

    public override void ClearData()
    {
        base.ClearData();
        Unsubscribe();
    }

    protected override void StepComplete()
    {
        Unsubscribe();
        RaiseInactiveHelper();
        Finish();
    }

    private void OnActivePanel(bool shown)
    {
        if (!shown)
            return;
        IngredientsTypeManager.ActivePanel -= onActivePanel;
        Panel.NextTypeController();
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.ChooseTheIngredients);
        _showTipAction = pieceTip ??= ShowPieceTip;
        RaiseActiveHelper();
    }

    private void OnIngredientTypeSelected(IngredientTypeController button)
    {
        _showTipAction = pieceTip ??= ShowPieceTip;
        OnRestoreHelper();
    }

    private void OnIngredientTypeComplete(IngredientTypeController button) => OnRestoreHelper();

    /// <summary>The voice asks to move the topping; the finger holds a plate object as long as that voice lasts, then swipes it to the pizza.</summary>
    private void ShowPieceTip()
    {
        if (speciesArrangementController?.GetAnyItem() is not { } item)
            return;
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.MoveTheIngredient);
        var voice = PlayerHelperManager.VoiceController.PlayingSound;
        var seconds = voice.IsPlaying ? (int)MathF.Max(0f, voice.TimeLeft) : 0;
        var end = pizzaDefaultPosition ?? item.Transform;
        PlayerHelperManager.ShowFinger([new TapNHold(item.Transform, MathF.Max(seconds, MinHold)), new Swipe(item.Transform, end)], Math.Max(1, seconds));
    }

    private void Unsubscribe()
    {
        IngredientsTypeManager.ActivePanel -= onActivePanel;
        IngredientsTypeManager.IngredientsArrangementComplete -= onArrangementComplete;
        IngredientTypeController.IngredientTypeSelected -= onSelected;
        IngredientTypeController.IngredientTypeComplete -= onComplete;
    }
}
