namespace Carousel_v2.TrainGame;

public sealed partial class TrainFunElementManager
{
    /// <summary>One theme of the track's scenery: the elements in front of the track and those behind it.</summary>
    [Serializable]
    public sealed class FunSkin
    {
        public string NameSkin = string.Empty;
        public List<TrainFunElement> ListFunElements = [];
        public List<TrainFunElement> ListBackFunElements = [];
    }
}
