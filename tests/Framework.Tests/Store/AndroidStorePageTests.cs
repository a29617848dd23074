/*
 * Feeds page bytes to AndroidStorePage.Parse and checks the ApplicationInfo that comes back. The
 * w240 icon is required: without it Parse returns null, logs a problem and saves the page to
 * LastPagePath. A missing name, version or screenshot just leaves that field empty. A page longer
 * than LongPage is searched from LongPageStart on.
 */
using System.Text;
using Framework.Tests.Support;
using Vorn.AppStore;

namespace Framework.Tests.Store;

public class AndroidStorePageTests : FrameworkTest
{
    [Fact]
    public void Every_field_is_read_from_the_page()
    {
        // The entity for the dash is dropped from the name, the account link loses its leading
        // slash, and the screenshot loses the " 2x" that follows its address.
        var info = AndroidStorePage.Parse(Encoding.UTF8.GetBytes(AndroidPages.Page("Wobbo &#8211;Town")), new ApplicationInfo());

        Assert.NotNull(info);
        Assert.Equal("https://img.example/icon=w240-h240", info.iconURL);
        Assert.Equal("Wobbo Town", info.name);
        Assert.Equal("store/apps/dev?id=77", info.accountId);
        Assert.Equal("https://img.example/shot1=w720", info.imageURL);
        Assert.Equal("Shop, ride and cook with Wobbo.", info.description);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_page_over_the_limit_whose_cut_splits_a_character_still_reads_the_record_after_it()
    {
        var page = Encoding.UTF8.GetBytes(AndroidPages.Page("Wobbo"));
        // The filler runs 60,000 bytes past the cut, so the page appended to it lies wholly in the
        // part that is kept.
        var filler = new byte[AndroidStorePage.LongPageStart + 60_000];
        Array.Fill(filler, (byte)'a');
        // A three-byte character starts one byte before the cut, so the cut lands on its second byte.
        var euro = Encoding.UTF8.GetBytes("€");
        euro.CopyTo(filler, AndroidStorePage.LongPageStart - 1);
        var body = filler.Concat(page).ToArray();

        var info = AndroidStorePage.Parse(body, new ApplicationInfo());

        Assert.True(body.Length > AndroidStorePage.LongPage);
        // A UTF-8 decoder puts U+FFFD in place of broken bytes, so its absence shows that the rest
        // of the split character was skipped.
        Assert.DoesNotContain('\uFFFD', AndroidStorePage.PageText(body));
        Assert.Equal("Wobbo", info?.name);
        Assert.Equal("2.10.1", info?.version);
    }

    [Fact]
    public void A_page_without_the_large_icon_gives_no_record_and_is_kept()
    {
        const string page = "<html><img src=\"https://img.example/banner=w100\"><h1 itemprop=\"name\">x</h1></html>";

        Assert.Null(AndroidStorePage.Parse(Encoding.UTF8.GetBytes(page), new ApplicationInfo()));

        Assert.Equal(page, File.ReadAllText(AndroidStorePage.LastPagePath));
        Assert.Contains(Problems, e => e.Message.EndsWith("Parse wrong Applciation page", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_description_keeps_its_first_95_characters()
    {
        var description = new string('d', 120);

        var info = AndroidStorePage.Parse(Encoding.UTF8.GetBytes(AndroidPages.Page("W", description)), new ApplicationInfo());

        // 95 characters are kept and three dots added, so 120 characters become 98.
        Assert.Equal(new string('d', 95) + "...", info?.description);
    }

    [Fact]
    public void Missing_markers_after_the_icon_leave_their_fields_empty()
    {
        // An icon address ending in "=w240" is enough for a record; the height is not needed.
        var info = AndroidStorePage.Parse(Encoding.UTF8.GetBytes("<img src=\"https://img.example/i=w240\"> nothing else"), new ApplicationInfo());

        Assert.NotNull(info);
        Assert.Equal(string.Empty, info.name);
        Assert.Equal(string.Empty, info.version);
        Assert.Equal(string.Empty, info.imageURL);
    }
}
