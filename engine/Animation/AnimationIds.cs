using System.Text;

namespace Engine.Animation;

/// <summary>
/// The id of a parameter or state name: the 32-bit FNV-1a hash of the name's UTF-8 bytes (offset basis
/// 2166136261, prime 16777619), read as a signed integer. It never changes between runs or machines, so
/// game code may keep ids in static fields and data files may store them.
/// </summary>
public static class AnimationIds
{
    private const uint OffsetBasis = 2166136261u;
    private const uint Prime = 16777619u;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var count = Encoding.UTF8.GetMaxByteCount(name.Length);
        var bytes = count <= 256 ? stackalloc byte[count] : new byte[count];
        var written = Encoding.UTF8.GetBytes(name, bytes);
        var hash = OffsetBasis;
        for (var i = 0; i < written; i++)
            hash = (hash ^ bytes[i]) * Prime;
        return unchecked((int)hash);
    }
}
