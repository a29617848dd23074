using Engine.Core;
using Game.Scripts.Tovel;
using Vorn.SceneManagement;

namespace Game.Scripts.Cooking;

/// <summary>
/// Starts the cooking run when the scene opens and opens the eating scene when the last step is done. A stored
/// pizza that the recipes or the templates do not know falls back to the first pizza, so every step reads one recipe.
/// </summary>
public sealed class CookingGameManager : Component
{
    public PizzasManager? pizzasManager;
    public CookingStepsController? stepsController;

    /// <summary>The recipes the stored pizza is checked against. Scene data.</summary>
    public PizzasDatabase? pizzasDatabase;

    [NonSerialized]
    private Action? onStepsComplete;

    protected override void OnEnable() => CookingStepsController.StepsComplete += onStepsComplete ??= OnStepsComplete;

    protected override void OnDisable() => CookingStepsController.StepsComplete -= onStepsComplete;

    protected override void OnStart()
    {
        KeepToAKnownPizza();
        pizzasManager?.GetPizzaToCook();
        (stepsController ?? throw new InvalidOperationException("CookingGameManager.OnStart | stepsController == null")).StartCooking();
    }

    protected override void OnDestroy()
    {
        QVirtual.KillAll();
        PlayerHelperManager.HideFinger();
    }

    private void KeepToAKnownPizza()
    {
        var id = PlayerPrefsHelper.GetPizzaIDToCook();
        if (IsKnown(id))
            return;
        Log.Error("CookingGameManager | no recipe or pizza template for the stored pizza, cooking the first one instead | ID_FOR_COOK = " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaType.PizzaName.Margarita);
    }

    private bool IsKnown(int id)
    {
        if (!Enum.IsDefined((PizzaType.PizzaName)id))
            return false;
        if (pizzasDatabase is not null && !pizzasDatabase.pizzas.Exists(pizza => pizza.id == id))
            return false;
        return pizzasManager is null || pizzasManager.HasTemplate((PizzaType.PizzaName)id);
    }

    private static void OnStepsComplete()
    {
        PlayerPrefsHelper.UnlockStorageZone();
        SceneLoader.SwitchToScene(Scenes.PizzaEating, -1f);
    }
}
