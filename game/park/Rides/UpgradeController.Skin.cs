using Engine.Core;

namespace Carousel_v2;

public sealed partial class UpgradeController
{
    /// <summary>One look of a ride: the objects that make it up.</summary>
    [Serializable]
    public sealed class Skin
    {
        public SceneObject[] slots = [];

        public void Show(bool show)
        {
            foreach (var slot in slots)
                slot.SetActive(show);
        }
    }
}
