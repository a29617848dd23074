using System.Numerics;

namespace Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

public sealed partial class CookingCuttingController
{
    public sealed partial class Pizza
    {
        /// <summary>One outline point, relative to the dots' centre before scaling; an active one is a tap target.</summary>
        [Serializable]
        public sealed class Dot
        {
            public bool isActive;
            public Vector3 position;

            public Dot(bool isActive, Vector3 position)
            {
                this.isActive = isActive;
                this.position = position;
            }
        }
    }
}
