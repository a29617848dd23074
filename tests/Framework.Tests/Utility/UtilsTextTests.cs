/*
 * Calls the Utils helpers for digests, numeric references, rates and exception logging with fixed
 * inputs and compares the exact results. The tables carry the edge cases, such as empty and null
 * text, an unfinished reference and a zero or negative duration. The logging test reads its result
 * from Logged, which the base class provides, and needs exactly one entry there.
 */
using System.Numerics;
using Engine.Core;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Utility;

public class UtilsTextTests : FrameworkTest
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("Wobbo Town", "6acf5f33ef7280191ae3bb104f82edd1")]
    [InlineData("Привет", "8a669e9418750c81ab90ae159a8ec410")]
    public void Md5Sum_is_the_lower_case_digest_of_the_utf8_bytes(string text, string digest)
    {
        Assert.Equal(digest, Utils.Md5Sum(text));
    }

    /// <summary>
    /// A reference runs from "&amp;#" to the next semicolon and is dropped, not decoded. What lies
    /// between is not checked to be a number, so "a&amp;#2b;c" gives "ac".
    /// </summary>
    [Theory]
    [InlineData("a&#39;b", "ab")]
    [InlineData("Tom&#x27;s &#8212; game", "Toms  game")]
    [InlineData("&#;", "")]
    [InlineData("plain & simple", "plain & simple")]
    [InlineData("x&#12", "x&#12")]
    [InlineData("a&#1;b&#2", "ab&#2")]
    [InlineData("a&#2b;c", "ac")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void UnencodeHtml_cuts_numeric_references_and_stops_at_one_without_an_end(string? text, string expected)
    {
        Assert.Equal(expected, Utils.UnencodeHtml(text));
    }

    /// <summary>
    /// The sign is lost, since 0 to 10 and 10 to 0 over 2 both give 5. A duration of zero or less
    /// gives 0 instead of an infinite or negative rate.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2f, 5f)]
    [InlineData(10f, 0f, 2f, 5f)]
    [InlineData(3f, 3f, 1f, 0f)]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0f, 10f, -2f, 0f)]
    public void CalcMultiplier_is_the_difference_over_the_duration(float current, float target, float duration, float expected)
    {
        Assert.Equal(expected, Utils.CalcMultiplier(current, target, duration));
    }

    [Fact]
    public void CalcMultiplier_of_vectors_is_the_distance_over_the_duration()
    {
        // The offset (3, 4, 0) has length 5, and 5 / 2 is 2.5.
        Assert.Equal(2.5f, Utils.CalcMultiplier(Vector3.Zero, new Vector3(3f, 4f, 0f), 2f));
        Assert.Equal(0f, Utils.CalcMultiplier(Vector3.Zero, Vector3.One, 0f));
    }

    [Fact]
    public void LogException_writes_the_failure_as_caught_under_the_prefix()
    {
        Utils.LogException(new InvalidOperationException("no bundle"), "BundleCache");

        var entry = Assert.Single(Logged);
        Assert.Equal(LogType.Exception, entry.Type);
        Assert.Equal("CatchedException: BundleCache InvalidOperationException - no bundle", entry.Message);
    }
}
