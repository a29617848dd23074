using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// One place on the pizza where a topping piece belongs. Once the piece is in place the slot is blocked and ignores
/// every change until the pizza is baked.
/// </summary>
public class IngredientManager : Component
{
    public const float FadeDuration = 0.2f;
    public const int TopSortingOrder = 8;

    public IngredientType.IngredientName ingredientName;
    public EIngredientControllerType ingredientControllerType;

    /// <summary>The piece as it lies on the pizza; also the picture the child drags.</summary>
    public SpriteRenderer? ingredientOnPizzaSprite;

    /// <summary>Holds the topping's icon for the type panel; never seen on the pizza.</summary>
    public SpriteRenderer? ingredientSprite;

    /// <summary>What a poured topping looks like on its plate; optional.</summary>
    public SpriteRenderer? onPlateSprite;

    public float onPizzaDefaultAlpha = 1f;

    [NonSerialized]
    private int defaultSortingOrder;

    public IngredientType.IngredientName IngredientName => ingredientName;

    public EIngredientControllerType IngredientControllerType => ingredientControllerType;

    public SpriteRenderer? IngredientSprite => ingredientSprite;

    public SpriteRenderer? IngredientOnPizzaSprite => ingredientOnPizzaSprite;

    public SpriteRenderer? OnPlateSprite => onPlateSprite;

    public bool IsBlocked { get; set; }

    public int DefaultSortingOrder => defaultSortingOrder;

    private SpriteRenderer OnPizza => ingredientOnPizzaSprite ?? throw new InvalidOperationException("IngredientManager | ingredientOnPizzaSprite == null | " + ingredientName);

    public Sprite? GetSprite() => ingredientSprite?.Sprite;

    public Sprite? GetOnPizzaSprite() => ingredientOnPizzaSprite?.Sprite;

    public void SetAlpha(float v)
    {
        if (!IsBlocked)
            OnPizza.TweenAlpha(v, FadeDuration);
    }

    public void SetColor(Color color)
    {
        if (!IsBlocked)
            OnPizza.Color = color;
    }

    public void RestoreAlphaOnPizza() => SetAlpha(onPizzaDefaultAlpha);

    public void SetTopOrder(bool top)
    {
        if (!IsBlocked)
            OnPizza.SortingOrder = top ? defaultSortingOrder + TopSortingOrder : defaultSortingOrder;
    }

    /// <summary>Gives the slot the sorting order its kind shares on the pizza, as its own from now on.</summary>
    internal void UseSortingOrder(int order)
    {
        OnPizza.SortingOrder = order;
        defaultSortingOrder = order;
    }

    protected override void OnCreate()
    {
        if (ingredientOnPizzaSprite is not null)
            defaultSortingOrder = ingredientOnPizzaSprite.SortingOrder;
    }
}
