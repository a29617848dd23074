public sealed partial class PizzasDatabase
{
    /// <summary>The root record of the recipe save file.</summary>
    [Serializable]
    public sealed class PizzaSaveContainer
    {
        public Pizza[] pizzas = [];
    }
}
