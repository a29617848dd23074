using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Toppings;

/// <summary>The brush that paints a grated cheese layer onto the pizza.</summary>
public sealed class IngredientDrawController : CustomBrushController;
