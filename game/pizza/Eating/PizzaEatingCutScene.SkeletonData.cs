public sealed partial class PizzaEatingCutScene
{
    /// <summary>The boy's animations at the table; the name of a value is the animation played.</summary>
    public enum Wobbo_SkeletonData
    {
        animation = 0,
        idle_01 = 1,
        idle_02 = 2,
        sit_eat_pizza = 3,
        sit_fin_pizza = 4,
        sit_happy = 5,
        sit_idle1 = 6,
        sit_reaction = 7,
        sit_take_pizza = 8,
        test_01 = 9,
        walk = 10,
    }

    /// <summary>Hippo's animations at the table; the name of a value is the animation played.</summary>
    public enum Hippo_SkeletonData
    {
        sit_eat_pizza = 0,
        sit_fin_pizza = 1,
        sit_idle1 = 2,
        sit_reaction = 3,
        sit_take_pizza = 4,
    }
}
