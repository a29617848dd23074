namespace Engine.Tests.Audio;

/// <summary>
/// Damaged copies of a sound file, as a half-written download or a failing disk makes them: cut short, a stretch
/// of bytes gone, bytes flipped. The same kind and seed always give the same copy.
/// </summary>
public static class ClipDamage
{
    public const string Cut = "cut";
    public const string Gap = "gap";
    public const string Flip = "flip";

    private static readonly int[] GapLengths = [1, 7, 64, 500, 2000];

    public static byte[] Apply(byte[] file, string kind, int seed)
    {
        var random = new Random(seed);
        switch (kind)
        {
            case Cut:
                return file[..(int)((long)file.Length * seed / 16)];
            case Gap:
                var start = random.Next(file.Length);
                var length = Math.Min(GapLengths[seed % GapLengths.Length], file.Length - start);
                return [.. file[..start], .. file[(start + length)..]];
            case Flip:
                var flipped = (byte[])file.Clone();
                for (var i = 0; i <= seed % 8; i++)
                    flipped[random.Next(flipped.Length)] ^= (byte)random.Next(1, 256);
                return flipped;
            default:
                throw new ArgumentException("ClipDamage.Apply | unknown kind | kind = " + kind, nameof(kind));
        }
    }

    /// <summary>Fifteen cuts, ten gaps and ten flips of one file.</summary>
    public static IEnumerable<(string Kind, int Seed)> Cases()
    {
        for (var i = 1; i < 16; i++)
            yield return (Cut, i);
        for (var i = 0; i < 10; i++)
            yield return (Gap, i);
        for (var i = 0; i < 10; i++)
            yield return (Flip, i);
    }
}
