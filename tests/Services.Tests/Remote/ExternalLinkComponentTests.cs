/*
 * Checks how ExternalLinkComponent takes its place in the stack of OrderedViewsManager and which
 * events it raises when enabled, uncovered or disabled. Link builds the component under test, and
 * Cover is an empty view that occupies the stack.
 */
using Engine.Core;
using Services.Tests.Support;
using Vorn;

namespace Services.Tests.Remote;

#pragma warning disable CS0618 // scene data of the older link view is what is tested
public class ExternalLinkComponentTests : ServicesTest
{
    private sealed class Cover : IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }

    private static ExternalLinkComponent Link(bool isStatic, List<string> heard)
    {
        var obj = new SceneObject("link");
        // Stays inactive until the flag and listeners are set, because enabling the link already
        // places it and raises its first event.
        obj.SetActive(false);
        var link = obj.AddComponent<ExternalLinkComponent>();
        link.is_static = isStatic;
        link.OnExternalLinkShow.AddListener(() => heard.Add("show"));
        link.OnExternalLinkHide.AddListener(() => heard.Add("hide"));
        obj.SetActive(true);
        return link;
    }

    /// <summary>
    /// A link that is not static lands above the cover, so removing the cover changes nothing. A
    /// static one lands below, hears hide, and hears show once the cover is gone.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "show" })]
    [InlineData(true, new[] { "hide", "show" })]
    public void A_link_enabled_over_an_open_view_goes_on_top_unless_it_is_static_and_waits_below(bool isStatic, string[] expected)
    {
        var heard = new List<string>();
        var cover = new Cover();
        OrderedViewsManager.AddView(cover, 0);

        var link = Link(isStatic, heard);
        OrderedViewsManager.RemoveView(cover);

        Assert.Equal(expected, heard);
        Assert.Equal(isStatic, link.IsStatic);
    }

    [Fact]
    public void A_disabled_link_leaves_the_views()
    {
        var heard = new List<string>();
        var link = Link(false, heard);

        link.SceneObject.SetActive(false);
        OrderedViewsManager.AddView(new Cover(), 0);

        // Disabling raises no hide event, and the new cover has nothing beneath it.
        Assert.Equal(["show"], heard);
        Assert.Null(OrderedViewsManager.topNode?.low);
    }
}
#pragma warning restore CS0618
