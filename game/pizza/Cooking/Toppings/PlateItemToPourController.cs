using System.Numerics;
using Game.Scripts.Helpers;
using Transform = Engine.Core.Transform;

namespace Game.Scripts.Cooking.Toppings;

/// <summary>
/// The grater of a poured topping: moved over the pizza it grates, and its brush paints the cheese layer. Each full
/// layer adds its share to the bar; when every layer is full the grater stops and the topping is done.
/// </summary>
public sealed class PlateItemToPourController : SimpleDragNDrop, IPlateItem, IIndicatorController
{
    public IngredientDrawController? brushController;
    public GreaseController? greaseController;

    /// <summary>The point under the grater that paints.</summary>
    public Transform? drawPoint;

    /// <summary>Layers still to paint; taken from the topping's place on the first preparation.</summary>
    public int layersToDraw = 1;

    [NonSerialized]
    private PizzaManager? _pizzaManager;

    [NonSerialized]
    private bool _isPrepared;

    [NonSerialized]
    private float _totalDrawProgress;

    [NonSerialized]
    private Action<float>? onDraw;

    [NonSerialized]
    private Action? onDrawComplete;

    public event Action? IngredientSet;

    /// <summary>The grater always sets the bar's value; it never adds to it.</summary>
    public event Action<float>? IncrementIndicatorProgress
    {
        add { }
        remove { }
    }

    public event Action<float>? SetIndicatorProgress;

    public event Action<bool>? SetIndicatorVisible;

    public event Action<float>? SetIndicatorMaxValue;

    /// <summary>Percent of the layers already full.</summary>
    public float TotalDrawProgress => _totalDrawProgress;

    private IngredientDrawController Brush => brushController ?? throw new InvalidOperationException("PlateItemToPourController | brushController == null | " + Name);

    public void Prepare(IngredientManager slot, PizzaManager pizza)
    {
        ArgumentNullException.ThrowIfNull(pizza);
        _pizzaManager = pizza;
        if (slot is not IngredientManagerToPour pour)
            return;
        if (!_isPrepared)
        {
            _isPrepared = true;
            if (pour.GetOnPizzaSprite() is { } picture)
                SetMovableSprite(picture);
            SetTargetObject(pizza.SceneObject);
            greaseController?.PrepareGrease(pour.IngredientName);
        }

        var brush = Brush;
        if (!brush.IsReady)
        {
            layersToDraw = pour.LayersToDraw;
            brush.SetBrush(pour.IngredientBrush ?? throw new InvalidOperationException("PlateItemToPourController.Prepare | the topping has no brush | " + pour.IngredientName));
            NewLayer();
        }

        SetIndicatorMaxValue?.Invoke(brush.PercentToSuccess * pour.LayersToDraw);
        SetIndicatorProgress?.Invoke(_totalDrawProgress + brush.TotalDrawPercent());
        SetIndicatorVisible?.Invoke(true);
    }

    public IIndicatorController? GetIndicatorController() => this;

    public override void OnDrag(Vector2 mousePosition)
    {
        base.OnDrag(mousePosition);
        if (!isActive || !IsDragging)
            return;
        if (drawPoint is { } point)
            Brush.DrawPosition(new Vector2(point.Position.X, point.Position.Y));
        if (!isActive || _pizzaManager is not { } pizza || greaseController is not { } grater)
            return;
        var at = Transform.Position;
        var centre = pizza.Transform.Position;
        var distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(centre.X, centre.Y));
        if (!grater.IsGreasing && distance < _distanceToSuccessDrop)
            grater.PlayGreasing();
        else if (distance > _distanceToSuccessDrop)
            grater.StopGreasing();
    }

    public override void OnDragEnd()
    {
        base.OnDragEnd();
        greaseController?.StopGreasing();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Brush.Draw += onDraw ??= OnBrushDraw;
        Brush.DrawComplete += onDrawComplete ??= OnBrushDrawComplete;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (brushController is null)
            return;
        brushController.Draw -= onDraw;
        brushController.DrawComplete -= onDrawComplete;
    }

    private void OnBrushDraw(float percent) => SetIndicatorProgress?.Invoke(_totalDrawProgress + percent);

    private void OnBrushDrawComplete()
    {
        layersToDraw--;
        _totalDrawProgress += Brush.PercentToSuccess;
        if (layersToDraw > 0)
        {
            NewLayer();
            return;
        }

        SetIndicatorVisible?.Invoke(false);
        SetActive(false);
        greaseController?.StopGreasing();
        // The plate moves the finished grater out itself, so it does not fly back to its rest first.
        _restorePositions = false;
        ForceDragEnd(true);
        IsDragging = false;
        IngredientSet?.Invoke();
    }

    /// <summary>A fresh layer over the pizza's poured-topping sheet, from 0 %.</summary>
    private void NewLayer()
    {
        var sheet = _pizzaManager?.PizzaDoughIngredientSprite ?? throw new InvalidOperationException("PlateItemToPourController | the pizza has no poured-topping sheet | " + Name);
        Brush.SetSheet(sheet);
        Brush.SetSheetActive(true);
    }
}
