/*
 * Runs the sauce step by linking the boat's events to hints and to the step's end. Initiate hooks
 * the boat and selects the first hint, so it has to run before StartStep, which loads the recipe's
 * sauce and unlocks the boat. Picking up and releasing the boat swap the hint held in
 * _showTipAction. When the layer reports DrawComplete, StepComplete unhooks the handlers and tells
 * the sequencer.
 */
using Game.Scripts.Helpers;
using Transform = Engine.Core.Transform;

namespace Game.Scripts.Cooking.Steps;

/// <summary>The third step: pick up the sauce boat and paint the dough red until the bar is full.</summary>
public sealed class Step22GreaseDough : HintedCookingStep
{
    public GravyBoatController? gravyBoatController;
    public PizzasDatabase? pizzasDatabase;

    /// <summary>The middle of the dough, where the moving hint wipes.</summary>
    public Transform? pizzaCenter;

    /// <summary>
    /// The hint that fits the moment: take the boat while it is down, move it while it is held.
    /// Until Initiate sets it, ShowTip does nothing.
    /// </summary>
    [NonSerialized]
    private Action? _showTipAction;

    [NonSerialized]
    private Action? onDragStart;

    [NonSerialized]
    private Action<bool>? onDragEnd;

    [NonSerialized]
    private Action<float>? onDraw;

    [NonSerialized]
    private Action? onDrawComplete;

    [NonSerialized]
    private Action? showTipTake;

    [NonSerialized]
    private Action? showTipMove;

    private GravyBoatController Boat => gravyBoatController ?? throw new InvalidOperationException("Step22GreaseDough | gravyBoatController == null");

    public override void Initiate()
    {
        _showTipAction = showTipTake ??= ShowTipTakeGravyBoat;
        PlayerHelperManager.SetCurrentHelperItem(this);
        Boat.Picked += onDragStart ??= OnBoatPicked;
        Boat.DragEnd += onDragEnd ??= OnBoatReleased;
        Boat.DrawController.Draw += onDraw ??= OnSaucePainted;
    }

    public override void StartStep()
    {
        var database = pizzasDatabase ?? throw new NullReferenceException("Step2_2_GreaseDough.StartStep: Pizzas database is null!");
        // Comes before the boat is activated, so the layer has its picture before a drag can paint
        // on it. InitiateDrawing throws if no recipe is found.
        Boat.InitiateDrawing(database.FindPizza(PlayerPrefsHelper.GetPizzaIDToCook()));
        Boat.DrawController.DrawComplete += onDrawComplete ??= StepComplete;
        Boat.SetActive(true);
        RaiseCookStepStart();
        RaiseActiveHelper();
        _showTipAction?.Invoke();
    }

    public override void ShowTip() => _showTipAction?.Invoke();

    public void ShowTipTakeGravyBoat()
    {
        PlayerHelperManager.VoiceController.StopPlaying();
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.PutSauceOnTheDough);
        // The huge repeat count keeps the finger going until something hides it.
        PlayerHelperManager.ShowFinger([new TapNHold(Boat.Transform, -1f)], int.MaxValue);
    }

    public void ShowTipMoveGravyBoat()
    {
        PlayerHelperManager.VoiceController.StopPlaying();
        PlayerHelperManager.VoiceController.PlayVoice(AudioHelper.MoveGravyBoatAtTheDough);
        PlayerHelperManager.ShowFinger([new Wipe(pizzaCenter ?? Boat.Transform)], int.MaxValue);
    }

    public override void HideDetails()
    {
    }

    public override void ClearData()
    {
        base.ClearData();
        Unsubscribe();
    }

    protected override void StepComplete()
    {
        Boat.DrawController.DrawComplete -= onDrawComplete;
        Unsubscribe();
        RaiseInactiveHelper();
        Finish();
    }

    private void OnBoatPicked()
    {
        RaiseInactiveHelper();
        // Switched before the call, so a later ShowTip repeats the moving hint and not the one for
        // taking the boat.
        _showTipAction = showTipMove ??= ShowTipMoveGravyBoat;
        _showTipAction();
    }

    /// <summary>
    /// Only selects the next hint and raises ActiveHelper; no finger is shown here, and a
    /// successful and a failed drop are treated alike.
    /// </summary>
    private void OnBoatReleased(bool success)
    {
        _showTipAction = showTipTake ??= ShowTipTakeGravyBoat;
        RaiseActiveHelper();
    }

    /// <summary>
    /// Any painting hides the finger, whatever the percent.
    /// </summary>
    private void OnSaucePainted(float percent) => StopTip();

    private void Unsubscribe()
    {
        // Reads the fields, not the throwing properties, so clearing works without a boat or
        // layer. A second call, as when ClearData follows StepComplete, is harmless because
        // removing an absent handler does nothing.
        if (gravyBoatController is not { } boat)
            return;
        boat.Picked -= onDragStart;
        boat.DragEnd -= onDragEnd;
        if (boat.drawController is { } layer)
            layer.Draw -= onDraw;
    }
}
