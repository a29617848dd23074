/*
 * Checks the small value helpers: the bounds and repeatability of GameRandom, blending and hex
 * parsing in Color, and layer lookup by name.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class ValueTests
{
    [Fact]
    public void Random_ranges_respect_their_ends()
    {
        GameRandom.Seed(42);
        for (var i = 0; i < 2000; i++)
        {
            // The upper end of the integer range is exclusive, so Range(2, 5) yields 2, 3 or 4.
            Assert.InRange(GameRandom.Range(2, 5), 2, 4);
            Assert.InRange(GameRandom.Range(1f, 2f), 1f, 2f);
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.True(GameRandom.InsideUnitCircle.Length() <= 1f);
        }

        // An empty integer range answers its lower end.
        Assert.Equal(3, GameRandom.Range(3, 3));
    }

    [Fact]
    public void Seeded_random_repeats()
    {
        GameRandom.Seed(7);
        var a = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(7);
        var b = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void Colour_lerp_and_hex()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        // The blend factor is clamped, so 3 acts as 1.
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 3f));
        Assert.True(Color.TryParseHex("#FF000080", out var red));
        Assert.Equal(1f, red.R);
        // The last two of the eight digits are alpha: hex 80 is 128, divided by 255.
        Assert.Equal(128 / 255f, red.A);
        Assert.False(Color.TryParseHex("#XYZ", out _));
    }

    [Fact]
    public void Layer_mask_by_names()
    {
        Layers.Define(8, "touchable");
        // An unknown name is passed over without spoiling the mask built from the others.
        var mask = LayerMask.FromNames("touchable", "Default", "missing");
        Assert.True(mask.Contains(8));
        Assert.True(mask.Contains(0));
        Assert.False(mask.Contains(Layers.IgnoreRaycast));
        Assert.Equal(-1, Layers.NameToLayer("missing"));
    }
}
