namespace Morvek;

public static partial class JsonHelper
{
    /// <summary>One record under "data".</summary>
    public sealed class Wrapper<T>
    {
        public T data = default!;
    }
}
