using Engine.Core;

namespace Carousel_v2.TrainGame;

public sealed partial class TrainFunElementManager
{
    /// <summary>A piece of scenery along the track, shown while its show runs; the show is named.</summary>
    [Serializable]
    public sealed class TrainFunElement
    {
        public SceneObject? Holder;
        public string NameFunRoutine = string.Empty;
    }
}
