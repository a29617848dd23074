namespace Carousel_v2;

public sealed partial class RollerCoaster
{
    /// <summary>The limits of the cars' speed, in path units per second.</summary>
    [Serializable]
    public sealed class Speed
    {
        public float min;
        public float max = 6f;
    }
}
