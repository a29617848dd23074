using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// The pizza being cooked: its dough, sauce and baked layers, the sheet poured toppings are painted on, the places
/// of its topping pieces and its steam. It starts raw with only dough and sauce showing, and bakes in the oven's trigger.
/// The cooking scene's templates say by <see cref="pizzaName"/> which pizza each one is.
/// </summary>
public sealed class PizzaManager : Component, IPizzaManager, ITriggerEnterHandler
{
    public const string ForgeTag = "Forge";
    public const float FadeDurationUp = 0.2f;
    public const float FadeDurationDown = 0.4f;
    public const float FadeDurationFast = 0.1f;

    public PizzaType.PizzaName pizzaName;
    public SpriteRenderer? pizzaRecipeSprite;
    public SpriteRenderer? pizzaBakedSprite;
    public SpriteRenderer? pizzaDoughSprite;
    public SpriteRenderer? pizzaDoughSauceSprite;
    public SpriteRenderer? pizzaDoughIngredientSprite;
    public ParticleSystem? hotParticleSystem;
    public List<IngredientManager> ingredients = [];

    [NonSerialized]
    private IngredientType.IngredientName[] ingredientNames = [];

    public PizzaType.PizzaName PizzaName => pizzaName;

    public SpriteRenderer? PizzaRecipeSprite => pizzaRecipeSprite;

    public SpriteRenderer? PizzaDoughIngredientSprite => pizzaDoughIngredientSprite;

    public IngredientType.IngredientName[] IngredientNames => ingredientNames;

    public PizzaState State { get; private set; }

    /// <summary>The distinct toppings of the slots, in order of first occurrence.</summary>
    public IngredientType.IngredientName[] GetIngredientNames()
    {
        var names = new List<IngredientType.IngredientName>();
        foreach (var slot in ingredients)
        {
            if (!names.Contains(slot.ingredientName))
                names.Add(slot.ingredientName);
        }

        ingredientNames = [.. names];
        return ingredientNames;
    }

    public IngredientManager? GetIngredientManagerAny(IngredientType.IngredientName name) => ingredients.Find(slot => slot.ingredientName == name);

    public List<IngredientManager> GetIngredientsByName(IngredientType.IngredientName name) => ingredients.FindAll(slot => slot.ingredientName == name);

    /// <summary>Shows a free placed-piece slot, as a coloured target on top of its kind or plainly; poured and blocked slots stay as they are.</summary>
    public void ShowIngredient(IngredientManager slot, bool asTarget, Color targetColor)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.ingredientControllerType == EIngredientControllerType.ItemToPour || slot.IsBlocked)
            return;
        slot.SetColor(asTarget ? targetColor : Color.White);
        slot.SetAlpha(1f);
        slot.SetTopOrder(asTarget);
    }

    /// <summary>Fades out the free places of a topping; placed (blocked) pieces stay either way, as no caller asks otherwise.</summary>
    public void HideIngredients(IngredientType.IngredientName name, bool skipBlocked, bool fast)
    {
        foreach (var slot in ingredients)
        {
            if (slot.ingredientName != name || slot.IsBlocked || slot.ingredientOnPizzaSprite is not { } picture)
                continue;
            FadeSprite(picture, false, fast);
        }
    }

    public void SetHotParticlesActive(bool active)
    {
        if (hotParticleSystem is null)
            return;
        if (active)
            hotParticleSystem.Play();
        else
            hotParticleSystem.Stop();
    }

    public void PizzaBakedSpriteVisible(bool visible, bool fast) => FadeSprite(pizzaBakedSprite, visible, fast);

    public void PizzaDoughSpriteVisible(bool visible, bool fast) => FadeSprite(pizzaDoughSprite, visible, fast);

    public void PizzaDoughSauceVisible(bool visible, bool fast) => FadeSprite(pizzaDoughSauceSprite, visible, fast);

    /// <summary>Fades a layer in or out: 0.1 s when fast, else 0.2 s in and 0.4 s out.</summary>
    public static void FadeSprite(SpriteRenderer? renderer, bool visible, bool fast)
    {
        if (renderer is null)
            return;
        Fade(renderer, visible ? 1f : 0f, fast ? FadeDurationFast : visible ? FadeDurationUp : FadeDurationDown);
    }

    public void ShowAs(PizzaState state)
    {
        State = state;
        if (state == PizzaState.Baked)
            ShowBaked();
        else
            ShowRaw();
    }

    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Tag == ForgeTag)
            ShowAs(PizzaState.Baked);
    }

    protected override void OnCreate()
    {
        UnifySortingOrders();
        ingredients.Sort(static (a, b) => Order(a).CompareTo(Order(b)));
        ShowAs(PizzaState.SpeciesArrangement);
    }

    private void ShowRaw()
    {
        Fade(pizzaBakedSprite, 0f, FadeDurationFast);
        Fade(pizzaDoughSprite, 1f, FadeDurationFast);
        Fade(pizzaDoughSauceSprite, 1f, FadeDurationFast);
        foreach (var slot in ingredients)
        {
            if (slot.ingredientSprite is { } icon)
                icon.Color = CustomUtils.COLOR_TRANSPARENT;
            if (!slot.IsBlocked)
                Fade(slot.ingredientOnPizzaSprite, 0f, FadeDurationDown);
        }
    }

    private void ShowBaked()
    {
        foreach (var slot in ingredients)
        {
            slot.IsBlocked = false;
            Fade(slot.ingredientOnPizzaSprite, 0f, FadeDurationDown);
        }

        Fade(pizzaDoughSauceSprite, 0f, FadeDurationDown);
        Fade(pizzaDoughSprite, 0f, FadeDurationDown);
        Fade(pizzaBakedSprite, 1f, FadeDurationUp);
        pizzaDoughIngredientSprite?.SceneObject.SetActive(false);
        SetHotParticlesActive(true);
    }

    private void UnifySortingOrders()
    {
        foreach (var name in GetIngredientNames())
        {
            var first = GetIngredientManagerAny(name);
            if (first?.ingredientOnPizzaSprite is not { } picture)
                continue;
            var order = picture.SortingOrder;
            foreach (var slot in ingredients)
            {
                if (slot.ingredientName == name && slot.ingredientOnPizzaSprite is not null)
                    slot.UseSortingOrder(order);
            }
        }
    }

    private static int Order(IngredientManager slot) => slot.ingredientOnPizzaSprite?.SortingOrder ?? 0;

    private static void Fade(SpriteRenderer? renderer, float alpha, float duration)
    {
        if (renderer is null)
            return;
        Tweening.Kill(renderer);
        renderer.TweenAlpha(alpha, duration);
    }
}
