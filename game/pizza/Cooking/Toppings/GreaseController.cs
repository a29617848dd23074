/*
 * Switches a grater between two cheeses and between shaking and resting. PrepareGrease picks the
 * block and tints the bits; PlayGreasing and StopGreasing both go through SetGreasing, which keeps
 * IsGreasing and the animator's flag in step. PlateItemToPourController prepares it once, then
 * starts and stops it by the distance to the pizza during a drag.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scripts.Cooking.Toppings;

/// <summary>The grater's look: the cheese block in it, the colour of the falling bits, and its shaking while it grates.</summary>
public sealed class GreaseController : Component
{
    public static readonly int LaughHash = AnimationIds.Of("Laugh");

    public SpriteAnimator? animator;
    public Color mozzarellaColor = Color.White;
    public Color parmesanColor = Color.White;
    public SpriteRenderer? mozzarellaSpriteRenderer;
    public SpriteRenderer? parmesanSpriteRenderer;

    /// <summary>The grated bits.</summary>
    public SpriteRenderer[] cheeseItems = [];

    [NonSerialized]
    private IngredientType.IngredientName _ingredientName;

    public bool IsGreasing { get; private set; }

    public IngredientType.IngredientName IngredientName => _ingredientName;

    /// <summary>
    /// An animator set beforehand wins; with none found either, SetGreasing changes only the flag.
    /// </summary>
    protected override void OnCreate() => animator ??= GetComponent<SpriteAnimator>();

    /// <summary>Fills the grater with the cheese; only mozzarella and parmesan can be grated.</summary>
    public void PrepareGrease(IngredientType.IngredientName name)
    {
        // Any other name throws here, before a field or renderer changes, so a rejected call
        // leaves the previous cheese in place.
        var parmesan = name switch
        {
            IngredientType.IngredientName.Parmesan => true,
            IngredientType.IngredientName.Mozzarella => false,
            _ => throw new ArgumentException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "The {0} is not allowed!", name), nameof(name)),
        };
        _ingredientName = name;
        mozzarellaSpriteRenderer?.SceneObject.SetActive(!parmesan);
        parmesanSpriteRenderer?.SceneObject.SetActive(parmesan);
        var tint = parmesan ? parmesanColor : mozzarellaColor;
        foreach (var bit in cheeseItems)
            bit.Color = tint;
    }

    public void PlayGreasing() => SetGreasing(true);

    public void StopGreasing() => SetGreasing(false);

    private void SetGreasing(bool greasing)
    {
        // Set even without an animator, since the drag code reads it to avoid starting the shaking
        // again on each move.
        IsGreasing = greasing;
        animator?.SetBool(LaughHash, greasing);
    }
}
