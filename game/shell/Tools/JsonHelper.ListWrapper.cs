namespace Morvek;

public static partial class JsonHelper
{
    /// <summary>A list of records under "data".</summary>
    public sealed class ListWrapper<T>
    {
        public List<T> data = [];
    }
}
