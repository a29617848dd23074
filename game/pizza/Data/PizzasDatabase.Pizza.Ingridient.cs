public sealed partial class PizzasDatabase
{
    public sealed partial class Pizza
    {
        /// <summary>One line of a recipe: a topping and how many pieces of it.</summary>
        [Serializable]
        public sealed class Ingridient
        {
            public PizzaIngredient ingredient;
            public int count;

            public Ingridient()
            {
            }

            public Ingridient(PizzaIngredient ingredient, int count)
            {
                this.ingredient = ingredient;
                this.count = count;
            }
        }
    }
}
