namespace Carousel_v2;

public partial class Character
{
    /// <summary>The skeleton's animation names a figure plays for each of its moods; scene data.</summary>
    [Serializable]
    public sealed class AnimationData
    {
        public string idle = string.Empty;
        public string move = string.Empty;
        public string joy = string.Empty;
        public string jump = string.Empty;
        public string sit = string.Empty;
        public string talk = string.Empty;
    }
}
