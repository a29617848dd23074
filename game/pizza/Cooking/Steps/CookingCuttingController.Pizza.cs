using System.Numerics;

namespace Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

public sealed partial class CookingCuttingController
{
    /// <summary>The outline of one dough form: its points in drawing order, the active ones tapped in turn.</summary>
    [Serializable]
    public sealed partial class Pizza
    {
        /// <summary>The dough form it belongs to, the same value as a recipe's dough id.</summary>
        public int doughID;

        public List<Dot> dots;

        public Pizza() => dots = [new Dot(true, Vector3.Zero), new Dot(true, new Vector3(1f, 1f, 0f)), new Dot(true, new Vector3(-1f, 1f, 0f))];

        public Pizza(int doughID, List<Dot> dots)
        {
            this.doughID = doughID;
            this.dots = dots;
        }
    }
}
