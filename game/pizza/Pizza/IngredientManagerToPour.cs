using Game.Scripts.Tovel;

/// <summary>The one place of a poured topping, such as cheese: painted on with the brush until the sheet is full often enough.</summary>
public sealed class IngredientManagerToPour : IngredientManager
{
    public Brush? brush;

    /// <summary>How many times the sheet is painted full before the topping counts as poured.</summary>
    public int layersToDraw = 1;

    public IngredientManagerToPour() => onPizzaDefaultAlpha = 1f;

    public Brush? IngredientBrush => brush;

    public int LayersToDraw => layersToDraw;
}
