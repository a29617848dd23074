/*
 * Checks which addresses ExternalLinks.Open hands to the system's opener and which it refuses. A
 * replaced Launcher collects the start information, so no process is started and the tests can
 * inspect exactly what would have been run. Refusals and launch failures return false and leave
 * one entry in Problems.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public class ExternalLinksTests : EngineTest
{
    private readonly List<ProcessStartInfo> started = [];

    /// <summary>
    /// The launcher is static, so it is set for each new test instance; WorldState.Reset puts the
    /// real one back.
    /// </summary>
    public ExternalLinksTests() => ExternalLinks.Launcher = started.Add;

    [Theory]
    [InlineData("https://wobbo.town/privacy?lang=ru&x=1;rm -rf")]
    [InlineData("https://wobbo.town/privacy?lang=ru&x=$(reboot)")]
    [InlineData("http://wobbo.town")]
    [InlineData("mailto:hello@wobbo.town?subject=Привет")]
    [InlineData("mailto:hello@wobbo.town?subject=%D0%9F%D1%80%D0%B8%D0%B2%D0%B5%D1%82 town")]
    public void An_accepted_address_goes_to_the_opener_as_one_argument(string url)
    {
        // A raw space is grounds for refusal, as the "--help" row below shows, so the rows that
        // contain one are encoded before opening.
        url = url.Replace(" ", "%20");
        Assert.True(ExternalLinks.Open(url));
        var start = Assert.Single(started);
        Assert.Equal(ExternalLinks.Opener, start.FileName);
        // The whole address is a single list entry, with Arguments empty and no shell involved, so
        // characters such as ; and $( reach the opener as plain text.
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal(string.Empty, start.Arguments);
        Assert.False(start.UseShellExecute);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The rows cover other schemes, incomplete addresses, spaces, line breaks and invisible
    /// characters, the last two both raw and percent-encoded. Null and empty input are refused the
    /// same way, without an exception.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://wobbo.town/\nrm -rf ~")]
    [InlineData("https://wobbo.town/\r\nInjected")]
    [InlineData("https://wobbo.town/ --help")]
    [InlineData("ftp://wobbo.town/file")]
    [InlineData("market://details?id=town.wobbo")]
    [InlineData("https:relative")]
    [InlineData("mailto:")]
    [InlineData("https://wobbo.town/\u202Egpj.exe")]
    [InlineData("https://wobbo\u200B.town/")]
    [InlineData("https://wobbo.town/%E2%80%AEgpj.exe")]
    [InlineData("https://wobbo.town/\uFEFF")]
    [InlineData("https://wobbo.town/\U000E0041")]
    [InlineData("mailto:hello@wobbo.town?subject=Hi%0D%0ABcc:someone@else.example")]
    [InlineData("mailto:hello@wobbo.town?body=a%0Ab")]
    [InlineData("mailto:hello@wobbo.town%0a")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_warning(string? url)
    {
        Assert.False(ExternalLinks.Open(url));
        Assert.Empty(started);
        var warning = Assert.Single(Problems);
        Assert.Equal(LogType.Warning, warning.Type);
        // The warning must stay on one line and free of the direction override even when the
        // refused address contains them.
        Assert.DoesNotContain('\n', warning.Message);
        Assert.DoesNotContain('\r', warning.Message);
        Assert.DoesNotContain('\u202E', warning.Message);
    }

    [Fact]
    public void A_missing_opener_is_logged_and_answered_false()
    {
        // Process.Start throws this exception type when the program cannot be found; Open has to
        // turn it into false and a log entry.
        ExternalLinks.Launcher = _ => throw new Win32Exception(2, "No such file or directory");
        Assert.False(ExternalLinks.Open("https://wobbo.town"));
        Assert.Contains("No such file", Assert.Single(Problems).Message);
    }

    [Fact]
    public void A_world_reset_brings_back_the_real_launcher()
    {
        WorldState.Reset();
        // Delegates are equal when target and method match, so this shows the test's own launcher
        // is gone.
        Assert.NotEqual((Action<ProcessStartInfo>)started.Add, ExternalLinks.Launcher);
    }
}
