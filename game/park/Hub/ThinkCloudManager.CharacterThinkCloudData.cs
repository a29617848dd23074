namespace Carousel_v2;

public sealed partial class ThinkCloudManager
{
    /// <summary>A walker and the cloud over its head.</summary>
    [Serializable]
    public sealed class CharacterThinkCloudData
    {
        public Character? personage;
        public ThinkCloudController? thinkCloud;
    }
}
