/*
 * Pins down the packing, text form and validity of Hash128, and that Compute depends on the
 * content alone. The four 32-bit words pair up into two 64-bit halves, and both constructors must
 * give equal hashes.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public class Hash128Tests
{
    [Fact]
    public void Halves_pack_the_words_and_the_text_form_reads_back()
    {
        var hash = new Hash128(0x11111111, 0x22222222, 0x33333333, 0x44444444);
        // The first word fills the lower 32 bits of Low and the second the upper 32; High pairs
        // the third and fourth alike.
        Assert.Equal(0x2222222211111111UL, hash.Low);
        Assert.Equal(0x4444444433333333UL, hash.High);
        Assert.Equal(hash, new Hash128(hash.Low, hash.High));
        Assert.Equal("11111111222222223333333344444444", hash.ToString());
        Assert.True(Hash128.TryParse(hash.ToString(), out var parsed));
        Assert.Equal(hash, parsed);
        Assert.False(default(Hash128).IsValid);
        // One word other than zero is enough to be valid, even the last.
        Assert.True(new Hash128(0, 0, 0, 14).IsValid);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1234")]
    [InlineData("1111111122222222333333334444444g")]
    [InlineData("11111111222222223333333344444444ff")]
    public void Malformed_text_is_no_hash(string? text) => Assert.False(Hash128.TryParse(text, out _));

    [Fact]
    public void The_content_hash_follows_the_bytes()
    {
        var a = Hash128.Compute("bundle"u8);
        Assert.Equal(a, Hash128.Compute("bundle"u8));
        Assert.NotEqual(a, Hash128.Compute("bundlf"u8));
        Assert.True(a.IsValid);
    }
}
