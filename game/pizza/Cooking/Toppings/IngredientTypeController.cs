using Engine.Core;
using Engine.UI;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Toppings;

/// <summary>
/// One button of the topping strip: the topping's icon, and a tick once it is done. Tapping it chooses the topping
/// while it is unfinished; a finished one ignores taps.
/// </summary>
public sealed class IngredientTypeController : Component
{
    public Image? image;
    public Image? markAsCompleteImage;

    static IngredientTypeController() => WorldState.Resetting += () =>
    {
        IngredientTypeSelected = null;
        IngredientTypeComplete = null;
    };

    public static event Action<IngredientTypeController>? IngredientTypeSelected;

    public static event Action<IngredientTypeController>? IngredientTypeComplete;

    /// <summary>From <see cref="Prepare"/> until the topping is done.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The first place of the topping on the pizza.</summary>
    public IngredientManager? IngredientManager { get; private set; }

    public void Prepare(IngredientManager slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        IngredientManager = slot;
        if (image is not null)
            image.Sprite = slot.GetSprite();
        markAsCompleteImage?.SceneObject.SetActive(false);
        IsActive = true;
    }

    /// <summary>The button's click.</summary>
    public void IngredientTypeSelect()
    {
        PlayerActivity.OnPlayerActive();
        if (IsActive)
            IngredientTypeSelected?.Invoke(this);
    }

    /// <summary>Ticks the button; a button already done stays as it is, so the strip never counts one twice.</summary>
    public void MarkAsComplete()
    {
        if (!IsActive)
            return;
        IsActive = false;
        markAsCompleteImage?.SceneObject.SetActive(true);
        IngredientTypeComplete?.Invoke(this);
    }
}
