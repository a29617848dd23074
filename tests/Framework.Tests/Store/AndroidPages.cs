/*
 * Builds a small page with the markers that AndroidStorePage.Parse looks for, so that tests know
 * beforehand what each field should hold.
 */
namespace Framework.Tests.Store;

/// <summary>Small app pages in the Android store's markup.</summary>
internal static class AndroidPages
{
    /// <summary>
    /// The banner comes before the icon and has another size, so taking the first image would be
    /// wrong. Arguments go in unescaped, which lets a test pass HTML entities.
    /// </summary>
    public static string Page(string name, string description = "Shop, ride and cook with Wobbo.") =>
        "<html><body><img src=\"https://img.example/banner=w100\"><img src=\"https://img.example/icon=w240-h240\">" +
        "<h1 itemprop=\"name\"><span>" + name + "</span></h1>" +
        "<a href=\"/store/apps/dev?id=77\">Wobbo Games</a>" +
        "<div data-screenshot-item-index=\"0\"><img srcset=\"https://img.example/shot1=w720 2x\"></div>" +
        "<meta itemprop=\"description\" content=\"" + description + "\">" +
        "<div>Current Version</div><span>2.10.1</span></body></html>";
}
