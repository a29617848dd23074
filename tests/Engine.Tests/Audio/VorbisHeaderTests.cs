using System.Buffers.Binary;
using Engine.Audio;
using TestSupport;

namespace Engine.Tests.Audio;

/// <summary>
/// A clip's format is read from its identification header without a decoder: a header that is not one, or names
/// a format this game cannot play, is refused even when its page checksum is right; damage the decoder only meets
/// later (the setup header) loads, and the clip plays its whole length.
/// </summary>
public sealed class VorbisHeaderTests
{
    private const int PageHeader = 27;

    public static TheoryData<string, int, byte> RefusedHeaders() => new()
    {
        { "another packet type", 0, 3 },
        { "a misspelt signature", 1, (byte)'V' },
        { "an unknown version", 7, 1 },
        { "no channels", 11, 0 },
        { "three channels", 11, 3 },
        { "no framing bit", 29, 0 },
    };

    [Theory]
    [MemberData(nameof(RefusedHeaders))]
    public void A_checksummed_identification_header_naming_no_playable_format_is_refused(string damage, int at, byte value)
    {
        var file = Clip();
        file[FirstPacket(file) + at] = value;
        Reseal(file, 0);

        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromFileBytes(file));
        Assert.False(string.IsNullOrEmpty(e.Message), damage);
    }

    [Fact]
    public void A_zero_sample_rate_is_refused()
    {
        var file = Clip();
        file.AsSpan(FirstPacket(file) + 12, 4).Clear();
        Reseal(file, 0);

        Assert.Throws<InvalidDataException>(() => AudioClip.FromFileBytes(file));
    }

    [Fact]
    public void A_broken_setup_header_loads_with_the_intact_format_and_plays_its_whole_length()
    {
        var intact = AudioClip.FromFileBytes(Clip());
        var file = Clip();
        var second = PageLength(file, 0);
        var body = second + PageHeader + file[second + PageHeader - 1];
        for (var i = body + 40; i < second + PageLength(file, second); i += 7)
            file[i] ^= 0x5A;
        Reseal(file, second);

        var clip = AudioClip.FromFileBytes(file);
        Assert.Equal((intact.Channels, intact.Frequency, intact.Samples), (clip.Channels, clip.Frequency, clip.Samples));
        DamagedClipTests.PlayThrough(clip);
    }

    private static byte[] Clip() => File.ReadAllBytes(Path.Combine(Repository.Content, "Sounds", "NonLanguage", "Button - Click.ogg"));

    private static int FirstPacket(byte[] file) => PageHeader + file[PageHeader - 1];

    private static int PageLength(byte[] file, int page)
    {
        var segments = file[page + PageHeader - 1];
        var length = PageHeader + segments;
        for (var i = 0; i < segments; i++)
            length += file[page + PageHeader + i];
        return length;
    }

    /// <summary>Writes the page's checksum again, so only the header check can catch the damage.</summary>
    private static void Reseal(byte[] file, int page)
    {
        var length = PageLength(file, page);
        file.AsSpan(page + 22, 4).Clear();
        var crc = 0u;
        for (var i = page; i < page + length; i++)
        {
            crc ^= (uint)file[i] << 24;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 0x80000000u) != 0 ? (crc << 1) ^ 0x04C11DB7u : crc << 1;
        }

        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(page + 22, 4), crc);
    }
}
