using System.Globalization;
using System.Security.Cryptography;

namespace Engine.Assets;

/// <summary>
/// A 128-bit version or content key, as four 32-bit words. Written as 32 hexadecimal digits, word 0 first.
/// The two 64-bit halves pack words 0 and 1 (low half) and words 2 and 3 (high half), lower word in the lower bits.
/// </summary>
public readonly record struct Hash128(uint Word0, uint Word1, uint Word2, uint Word3)
{
    public Hash128(ulong low, ulong high)
        : this((uint)low, (uint)(low >> 32), (uint)high, (uint)(high >> 32))
    {
    }

    public ulong Low => Word0 | ((ulong)Word1 << 32);

    public ulong High => Word2 | ((ulong)Word3 << 32);

    /// <summary>False for the all-zero value, which stands for "no hash".</summary>
    public bool IsValid => (Word0 | Word1 | Word2 | Word3) != 0;

    /// <summary>The first 128 bits of the data's SHA-256, the content hash of a bundle file.</summary>
    public static Hash128 Compute(ReadOnlySpan<byte> data)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(data, digest);
        return new Hash128(Word(digest, 0), Word(digest, 4), Word(digest, 8), Word(digest, 12));
    }

    public static bool TryParse(string? text, out Hash128 hash)
    {
        hash = default;
        if (text is null || text.Length != 32)
            return false;
        Span<uint> words = stackalloc uint[4];
        for (var i = 0; i < 4; i++)
        {
            if (!uint.TryParse(text.AsSpan(i * 8, 8), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out words[i]))
                return false;
        }

        hash = new Hash128(words[0], words[1], words[2], words[3]);
        return true;
    }

    public override string ToString() => string.Create(32, this, static (chars, h) =>
    {
        h.Word0.TryFormat(chars, out _, "x8", CultureInfo.InvariantCulture);
        h.Word1.TryFormat(chars[8..], out _, "x8", CultureInfo.InvariantCulture);
        h.Word2.TryFormat(chars[16..], out _, "x8", CultureInfo.InvariantCulture);
        h.Word3.TryFormat(chars[24..], out _, "x8", CultureInfo.InvariantCulture);
    });

    private static uint Word(ReadOnlySpan<byte> bytes, int at) =>
        ((uint)bytes[at] << 24) | ((uint)bytes[at + 1] << 16) | ((uint)bytes[at + 2] << 8) | bytes[at + 3];
}
