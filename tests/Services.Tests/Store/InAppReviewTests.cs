/*
 * Exercises the review launch on Android and desktop while store links go into a list instead of a
 * browser. The constructor loads the repository's content, starts the host and swaps the link
 * launcher; each test then launches, steps frames by hand and compares the list, the callback
 * count and the wait panel. xUnit builds a new instance for each case, so list and counter start
 * empty.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Android;
using Services.Tests.Support;
using Vorn;
using Vorn.Services;

namespace Services.Tests.Store;

public class InAppReviewTests : ServicesTest
{
    private readonly List<string> opened = [];
    private int callbacks;

    public InAppReviewTests()
    {
        Engine.Assets.Content.Root = Repository.Content;
        FrameworkContent.RegisterTemplates();
        Host.Start();
        // Single throws unless the start info holds exactly one argument, so a link passed in
        // another form fails the test.
        ExternalLinks.Launcher = start => opened.Add(start.ArgumentList.Single());
    }

    private void Callback() => callbacks++;

    [Theory]
    [InlineData(RuntimePlatform.Android, true, 1)]
    [InlineData(RuntimePlatform.Android, false, 1)]
    [InlineData(RuntimePlatform.WindowsDesktop, true, 0)]
    public void Launch_opens_the_store_page_when_there_is_one_and_always_runs_the_callback(RuntimePlatform platform, bool withCallback, int pages)
    {
        AppInfo.Platform = platform;

        // No frame is stepped here, so the page and the callback must both have happened before
        // Launch returns.
        InAppReview.Launch(withCallback ? Callback : null);

        Assert.Equal(pages, opened.Count);
        // With an empty list this passes without checking anything; the count above covers the
        // desktop row.
        Assert.All(opened, url => Assert.Equal(ConstSettings.GetApplicationMarketURL(), url));
        Assert.Equal(withCallback ? 1 : 0, callbacks);
    }

    [Fact]
    public void A_launch_that_cannot_reach_the_plugin_logs_it_and_opens_the_store_on_the_next_frame_then_closes_the_wait_and_calls_back_once()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        AndroidBridge.Unregister(ReviewStandIn.Name);

        new InAppReviewAndroid(Callback).launch();

        var failure = Assert.Single(Problems, e => e.Type == LogType.Exception);
        Assert.Contains("Launch In-App review failed", failure.Message);
        Assert.True(WarningPanel.IsShown);
        Assert.Empty(opened);
        Assert.Equal(0, callbacks);
        Host.Step();
        Assert.Equal([ConstSettings.GetApplicationMarketURL()], opened);
        Assert.False(WarningPanel.IsShown);
        Assert.Equal(1, callbacks);
        // Further frames show that neither the link nor the callback is repeated.
        Host.Step(3);
        Assert.Single(opened);
        Assert.Equal(1, callbacks);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_plugins_answer_from_its_own_thread_is_acted_on_in_the_next_frame(bool fails, int pages)
    {
        AppInfo.Platform = RuntimePlatform.Android;
        AndroidBridge.StandIn<ReviewStandIn>(ReviewStandIn.Name)!.Fails = fails;

        new InAppReviewAndroid(Callback).launch();
        // After this wait the plug-in has answered, so the checks before Step show that the answer
        // is held until a frame runs.
        Assert.True(AndroidBridge.WaitForCallbacks(TimeSpan.FromSeconds(5)));

        Assert.Empty(AndroidBridge.CallbackFailures);
        Assert.True(WarningPanel.IsShown);
        Assert.Equal(0, callbacks);
        Host.Step();
        Assert.Equal(pages, opened.Count);
        Assert.False(WarningPanel.IsShown);
        Assert.Equal(1, callbacks);
        Assert.Empty(Problems);
    }
}
