using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Toppings;

/// <summary>
/// The strip of topping buttons, one per topping of the pizza in recipe order. It slides in and out from the left;
/// when the chosen button is done the next unfinished one is chosen, the done one shrinks away, and after the last
/// one the strip says every topping is on. A topping finishing a moment after the child chose another keeps the
/// child's choice.
/// </summary>
public sealed class IngredientsTypeManager : Component
{
    public const float HiddenX = -1444f;
    public const float ButtonShrinkDuration = 0.6f;

    /// <summary>Seconds of a slide; 0 counts as 1.</summary>
    public float moveDuration;

    public ScrollView? scrollRect;
    public RectTransform? viewHolderTransform;
    public RectTransform? contentPanelRect;

    /// <summary>The buttons' parent, with the strip's layout group.</summary>
    public Transform? layoutGroup;

    public bool horizontal = true;

    /// <summary>Makes the buttons when created and shows the strip at the start; the cooking step does both itself.</summary>
    public bool autoPrepare;

    public PizzasManager? pizzasManager;
    public SceneObject? itemTemplate;

    /// <summary>The sound of a finished topping.</summary>
    public PlaySoundHelper? soundHelper;

    [NonSerialized]
    private PizzaManager? _pizzaManager;

    [NonSerialized]
    private LinearLayoutGroup? _itemsLayoutGroup;

    [NonSerialized]
    private RectTransform? _itemsLayoutGroupRect;

    [NonSerialized]
    private float _itemSpacing;

    [NonSerialized]
    private float _itemSizeDelta;

    [NonSerialized]
    private Tween _moveTween;

    [NonSerialized]
    private int _itemsCount;

    [NonSerialized]
    private List<IngredientTypeController> _ingredientTypeControllers = [];

    [NonSerialized]
    private float _targetOffset;

    [NonSerialized]
    private Action<IngredientTypeController>? onComplete;

    [NonSerialized]
    private Action<IngredientTypeController>? onSelected;

    [NonSerialized]
    private IngredientTypeController? _chosen;

    static IngredientsTypeManager() => WorldState.Resetting += () =>
    {
        ActivePanel = null;
        IngredientsArrangementComplete = null;
    };

    /// <summary>A slide has ended: true when the strip is now shown.</summary>
    public static event Action<bool>? ActivePanel;

    /// <summary>Every topping is done.</summary>
    public static event Action? IngredientsArrangementComplete;

    /// <summary>Buttons not yet finished.</summary>
    public int ItemsCount => _itemsCount;

    public IReadOnlyList<IngredientTypeController> Buttons => _ingredientTypeControllers;

    protected override void OnCreate()
    {
        _ingredientTypeControllers = [];
        if (moveDuration == 0f)
            moveDuration = 1f;
        _itemsLayoutGroup = layoutGroup?.GetComponent<LinearLayoutGroup>();
        _itemsLayoutGroupRect = layoutGroup as RectTransform;
        _itemSpacing = _itemsLayoutGroup?.Spacing ?? 0f;
        _itemSizeDelta = itemTemplate?.GetComponent<RectTransform>() is { } button ? Along(button.SizeDelta) : 0f;
        if (scrollRect is not null)
        {
            scrollRect.Horizontal = horizontal;
            scrollRect.Vertical = !horizontal;
        }

        if (autoPrepare)
            PreparePizzaIngredients();
    }

    protected override void OnStart() => SetPanelActive(autoPrepare);

    protected override void OnEnable()
    {
        IngredientTypeController.IngredientTypeSelected += onSelected ??= OnIngredientTypeSelected;
        IngredientTypeController.IngredientTypeComplete += onComplete ??= OnIngredientTypeComplete;
    }

    protected override void OnDisable()
    {
        IngredientTypeController.IngredientTypeSelected -= onSelected;
        IngredientTypeController.IngredientTypeComplete -= onComplete;
    }

    /// <summary>Makes one button per topping of the pizza and fits the scroll content around them.</summary>
    public void PreparePizzaIngredients()
    {
        _pizzaManager = pizzasManager?.GetPizzaToCook();
        if (_pizzaManager is not null && itemTemplate is not null)
        {
            foreach (var name in _pizzaManager.GetIngredientNames())
            {
                if (_pizzaManager.GetIngredientManagerAny(name) is not { } slot)
                {
                    Log.Error("InitiateTypeItems: Ingredient not found!", this);
                    continue;
                }

                _itemsCount++;
                var button = Instantiate(itemTemplate, layoutGroup).GetComponent<IngredientTypeController>()
                    ?? throw new InvalidOperationException("IngredientsTypeManager.PreparePizzaIngredients | itemTemplate has no IngredientTypeController");
                button.Prepare(slot);
                _ingredientTypeControllers.Add(button);
            }
        }

        if (_ingredientTypeControllers.Count > 1)
            FitContent();
        else if (_ingredientTypeControllers.Count == 0)
            Log.Warning("InitiateTypeItems: Ingredients types not found!", this);
    }

    public void SetPanelActive(bool show)
    {
        QVirtual.KillTween(_moveTween);
        if (viewHolderTransform is not { } panel)
            return;
        var place = show ? Vector2.Zero : new Vector2(HiddenX, 0f);
        _moveTween = QVirtual.AddToQueue(panel.TweenAnchoredPosition(place, moveDuration).OnComplete(() => ActivePanel?.Invoke(show)));
    }

    /// <summary>Chooses the first unfinished button, if any.</summary>
    public void NextTypeController() => GetNextTypeController()?.IngredientTypeSelect();

    public IngredientTypeController? GetNextTypeController() => _ingredientTypeControllers.Find(static button => button.IsActive);

    private void FitContent()
    {
        var groupSize = _itemsLayoutGroupRect is { } rect ? Along(rect.Rect.Size) : 0f;
        _targetOffset = groupSize - (_itemSizeDelta + _itemSpacing) * _itemsCount;
        if (contentPanelRect is not { } content)
            return;
        content.OffsetMin = horizontal ? new Vector2(_targetOffset, 0f) : new Vector2(0f, _targetOffset);
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The size along the strip.</summary>
    private float Along(Vector2 size) => horizontal ? size.X : size.Y;

    private void OnIngredientTypeSelected(IngredientTypeController button) => _chosen = button;

    private void OnIngredientTypeComplete(IngredientTypeController button)
    {
        if (_chosen is null || _chosen == button || !_chosen.IsActive)
            NextTypeController();
        _itemsCount--;
        soundHelper?.PlaySound(false);
        QVirtual.AddToQueue(button.Transform.TweenScale(0f, ButtonShrinkDuration).OnComplete(() => button.SceneObject.SetActive(false)));
        if (_itemsCount == 0)
            IngredientsArrangementComplete?.Invoke();
    }
}
