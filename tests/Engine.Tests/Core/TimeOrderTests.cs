/*
 * Checks that TimeOrder.Sorted orders keys by time, keeps keys of equal time in their given order,
 * and leaves the input array untouched.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class TimeOrderTests
{
    /// <summary>
    /// A key is its time followed by a one-character name. In "1a 0b 1c 0d 1e" the ties b, d and a,
    /// c, e must keep their order.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("1a", "1a")]
    [InlineData("0a 1b 2c", "0a 1b 2c")]
    [InlineData("2a 1b 0c", "0c 1b 2a")]
    [InlineData("1a 0b 1c 0d 1e", "0b 0d 1a 1c 1e")]
    [InlineData("3a 1b 2c 1d 0e 3f", "0e 1b 1d 2c 3a 3f")]
    public void Keys_are_put_in_time_order_and_keys_at_one_time_keep_their_order(string given, string expected)
    {
        (float Time, char Name)[] keys = [.. given.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(k => (float.Parse(k[..^1], System.Globalization.CultureInfo.InvariantCulture), k[^1]))];

        var sorted = TimeOrder.Sorted(keys, static k => k.Time);

        Assert.Equal(expected, string.Join(' ', sorted.Select(k => k.Time.ToString(System.Globalization.CultureInfo.InvariantCulture) + k.Name)));
        Assert.Equal(given, string.Join(' ', keys.Select(k => k.Time.ToString(System.Globalization.CultureInfo.InvariantCulture) + k.Name)));
    }
}
