/*
 * Checks how LoadableObject.BytesToString writes progress as current/total with one shared unit,
 * which the total alone decides.
 */
using System.Globalization;
using Vorn;

namespace Framework.Tests.Loading;

public class BytesToStringTests
{
    private const long Kb = 1024;
    private const long Mb = Kb * Kb;
    private const long Gb = Mb * Kb;

    /// <summary>
    /// Halves go to the even digit: 128 of 1024 is 0.125 and gives 0.12, while 384 is 0.375 and
    /// gives 0.38. Gb is the largest unit, so bigger totals just grow, as in 5120 Gb.
    /// </summary>
    [Theory]
    [InlineData(512, 2 * Kb, "0.5/2 Kb")]
    [InlineData(5, 900, "5/900 b")]
    [InlineData(0, 0, "0/0 b")]
    [InlineData(1023, 1023, "1023/1023 b")]
    [InlineData(1024, 1024, "1/1 Kb")]
    [InlineData(128, Kb, "0.12/1 Kb")]
    [InlineData(384, Kb, "0.38/1 Kb")]
    [InlineData(256, 12 * Kb, "0.25/12 Kb")]
    [InlineData(3 * Mb / 2, 3 * Mb, "1.5/3 Mb")]
    [InlineData(1536, 3 * Mb, "0/3 Mb")]
    [InlineData(3 * Gb, 4 * Gb, "3/4 Gb")]
    [InlineData(Gb, 5 * Kb * Gb, "1/5120 Gb")]
    public void The_figures_are_in_the_totals_unit_rounded_to_two_places_halves_to_even_in_their_shortest_form(long current, long total, string text) =>
        Assert.Equal(text, LoadableObject.BytesToString(current, total));

    [Fact]
    public void The_figures_use_a_decimal_point_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Russian writes a decimal comma, so formatting by the current culture would give 1,5.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            Assert.Equal("1.5/3 Mb", LoadableObject.BytesToString(3 * Mb / 2, 3 * Mb));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
