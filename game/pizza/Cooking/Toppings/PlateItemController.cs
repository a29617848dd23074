using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Toppings;

/// <summary>
/// A topping piece on the plate, dragged onto its own place on the pizza. A miss sends it back, and each later
/// pick-up makes its place pulse once per miss so far.
/// </summary>
public sealed class PlateItemController : SimpleDragNDrop, IPlateItem
{
    /// <summary>The sound of the piece landing.</summary>
    public PlaySoundHelper? soundHelper;

    [NonSerialized]
    private int _triesToSet;

    [NonSerialized]
    private Action? onSuccess;

    public event Action? IngredientSet;

    /// <summary>Failed drops so far.</summary>
    public int TriesToSet => _triesToSet;

    public void Prepare(IngredientManager slot, PizzaManager pizza)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.GetOnPizzaSprite() is { } picture)
            SetMovableSprite(picture);
        SetTargetObject(slot.SceneObject);
        if (_movableSpriteRenderer is { } renderer)
            renderer.Transform.LocalScale = slot.Transform.LocalScale;
    }

    public IIndicatorController? GetIndicatorController() => null;

    public override void OnDragStart()
    {
        base.OnDragStart();
        if (IsDragging && _triesToSet > 0 && _targetObject is { } place)
            ScaleEffect(place, _triesToSet);
    }

    public override void CheckDragEnd(bool success)
    {
        base.CheckDragEnd(success);
        if (!success)
            _triesToSet++;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DragSuccessComplete.AddListener(onSuccess ??= OnSuccess);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DragSuccessComplete.RemoveListener(onSuccess!);
    }

    private void OnSuccess()
    {
        soundHelper?.PlaySound(false);
        IngredientSet?.Invoke();
    }
}
