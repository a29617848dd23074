/*
 * Checks both directions of the analytics message format: text such as "level:3;time:12.5" parsed
 * into typed fields, and fields written back into text. The class runs under Russian culture, set
 * in the constructor and put back in Dispose, so code that followed the culture would show a wrong
 * kind or a decimal comma. Describe flattens a parsed dictionary into one string with key, runtime
 * type and value, which lets a single comparison check all three.
 */
using System.Globalization;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Analytics;

public class AnalyticsParserTests : FrameworkTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    // Russian writes decimal commas: the parser must not follow the culture.
    public AnalyticsParserTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");

    public override void Dispose()
    {
        // The culture belongs to the thread and not to the test object, so Russian left in place
        // could leak into a later test.
        CultureInfo.CurrentCulture = culture;
        base.Dispose();
    }

    /// <summary>"key=kind:value" per field, in order, joined by "|".</summary>
    private static string Describe(Dictionary<string, object> fields) =>
        string.Join("|", fields.Select(f => f.Key + "=" + f.Value switch
        {
            int i => "int:" + i.ToString(CultureInfo.InvariantCulture),
            float x => "float:" + x.ToString(CultureInfo.InvariantCulture),
            string s => "text:" + s,
            var other => other.GetType().Name + ":" + other,
        }));

    /// <summary>
    /// Plain digits give an int only while they fit 32 bits: 2147483647 does, 2147483648 stays text
    /// and does not turn into a float. Signs, exponents and commas also leave text. A part without
    /// a colon goes under "message" with its spaces kept, while a value after a colon is trimmed
    /// and a key is not.
    /// </summary>
    [Theory]
    [InlineData("level:3;time:12.5;mode:easy;bonus", "level=int:3|time=float:12.5|mode=text:easy|message=text:bonus")]
    [InlineData("v:1.2.3", "v=text:1.2.3")]
    [InlineData("v:-4", "v=text:-4")]
    [InlineData("v:+4", "v=text:+4")]
    [InlineData("v:007", "v=int:7")]
    [InlineData("v:1e5", "v=text:1e5")]
    [InlineData("v:1,5", "v=text:1,5")]
    [InlineData("v:.5", "v=float:0.5")]
    [InlineData("v:5.", "v=float:5")]
    [InlineData("v:.", "v=text:.")]
    [InlineData("v:2147483647", "v=int:2147483647")]
    [InlineData("v:2147483648", "v=text:2147483648")]
    [InlineData("v:99999999999999999999999999999999999999999999999999.5", "v=text:99999999999999999999999999999999999999999999999999.5")]
    [InlineData("v:\u0661\u0662", "v=text:\u0661\u0662")]
    [InlineData("v:  42  ", "v=int:42")]
    [InlineData("v: easy going ", "v=text:easy going")]
    [InlineData("v:   ", "v=text:")]
    [InlineData("  lone  ", "message=text:  lone  ")]
    [InlineData(";;a:1;;", "a=int:1")]
    [InlineData("a::1", "a=int:1")]
    [InlineData("a:1:2", "a=int:1")]
    [InlineData(" a :1", " a =int:1")]
    [InlineData("", "")]
    public void Parts_become_typed_fields(string message, string expected)
    {
        var fields = AnalyticsManager.ConvertStringToFieldss(message);

        Assert.NotNull(fields);
        Assert.Equal(expected, Describe(fields));
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("a:1;a:2", "a")]
    [InlineData("first;second", "message")]
    [InlineData("message:hello;lone", "message")]
    public void A_field_that_occurs_twice_refuses_the_whole_message_with_one_report(string message, string key)
    {
        // Null marks the refusal. In "message:hello;lone" the bare part also lands under "message"
        // and so collides with the explicit key.
        Assert.Null(AnalyticsManager.ConvertStringToFieldss(message));

        var report = Assert.Single(Problems);
        Assert.Equal("Vorn Analytics ► AnalyticsManager.ConvertStringToFieldss | a field occurs twice, nothing is sent | key = " + key, report.Message);
    }

    [Fact]
    public void Fields_turn_back_into_a_message_in_their_order()
    {
        var fields = new Dictionary<string, object> { ["level"] = 3, ["time"] = 12.5f, ["mode"] = "easy" };

        Assert.Equal("level:3;time:12.5;mode:easy", AnalyticsManager.ConvertFieldsToString(fields));
        Assert.Equal(string.Empty, AnalyticsManager.ConvertFieldsToString(null));
        Assert.Equal(string.Empty, AnalyticsManager.ConvertFieldsToString([]));
    }
}
