using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Android;
using Services.Tests.Support;
using Vorn.Services;

namespace Services.Tests.Store;

public class InAppUpdateTests : ServicesTest
{
    /// <summary>
    /// Counts the requests and never reports back, so the wait can end only through Dispose.
    /// </summary>
    private sealed class SilentPlatform : InAppUpdate.IPlatform
    {
        public int Checks;

        public void CheckForUpdates(InAppUpdateLoadable loadable) => Checks++;
    }

    /// <summary>An update plug-in that starts a download and leaves the reporting to the test.</summary>
    private sealed class DownloadingStandIn() : AndroidStandIn(AppUpdateStandIn.Name)
    {
        /// <summary>
        /// Accepts only "check" with an InAppUpdateAndroid argument and answers nothing; another
        /// call throws, so an unexpected one shows up.
        /// </summary>
        public override object? CallStatic(string method, object?[] arguments) =>
            method == "check" && Takes(arguments, typeof(InAppUpdateAndroid)) ? null : throw Missing(method, arguments);
    }

    /// <summary>
    /// True only if the routine was still going after that many steps; it stops at the first
    /// MoveNext that returns false. The routine is not restarted, so a later call carries on from
    /// where it stood.
    /// </summary>
    private static bool Runs(IEnumerator routine, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            if (!routine.MoveNext())
                return false;
        }

        return true;
    }

    [Fact]
    public void Without_a_platform_the_update_is_done_at_once_with_one_line_and_no_progress()
    {
        var loadable = new InAppUpdateLoadable(null);

        Assert.True(loadable.isDone);
        Assert.Equal(0f, loadable.progress);
        Assert.Equal("...", loadable.GetProgressBytesString());
        Assert.Equal("Update application version", loadable.identifier);
        Assert.Single(Logged);
        Assert.False(Runs(loadable.GetEnumerator(), 1));
    }

    [Fact]
    public void A_platform_is_asked_once_and_the_routine_waits_until_the_loadable_is_disposed()
    {
        var platform = new SilentPlatform();
        var loadable = new InAppUpdateLoadable(platform);
        var routine = loadable.GetEnumerator();

        Assert.True(Runs(routine, 5));
        Assert.Equal(1, platform.Checks);
        Assert.False(loadable.isDone);
        loadable.Dispose();
        Assert.False(routine.MoveNext());
        Assert.True(loadable.isDone);
    }

    /// <summary>
    /// With a total of 2048 and 512 loaded the share is 512 / 2048 = 0.25 and the text counts in
    /// units of 1024, "0.5/2 Kb". In the first row no total is reported, so the share stays 0
    /// although 512 bytes have arrived.
    /// </summary>
    [Theory]
    [InlineData(0L, 512L, 0f, "512/0 b")]
    [InlineData(2048L, 512L, 0.25f, "0.5/2 Kb")]
    [InlineData(2048L, 2048L, 1f, "2/2 Kb")]
    public async Task Progress_reported_from_the_plugins_thread_shows_a_share_only_once_the_total_is_known(long total, long loaded, float share, string text)
    {
        AppInfo.Platform = RuntimePlatform.Android;
        AndroidBridge.Register(new DownloadingStandIn());
        var proxy = new InAppUpdateAndroid();
        var loadable = new InAppUpdateLoadable(proxy);
        Assert.True(Runs(loadable.GetEnumerator(), 1));

        // Reports from a pool thread, as a plug-in would; awaiting it ensures both reports are in
        // before the values are read.
        await Task.Run(() =>
        {
            if (total > 0)
                proxy.Invoke("onBeginLoadAppUpdate", total);
            proxy.Invoke("onLoadProgressAppUpdated", loaded);
        });

        Assert.Equal(share, loadable.progress);
        Assert.Equal(text, loadable.GetProgressBytesString());
        Assert.False(loadable.isDone);
    }

    [Fact]
    public void On_Android_the_plugin_that_finds_no_update_ends_the_wait()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        var loadable = new InAppUpdateLoadable(new InAppUpdateAndroid());
        var routine = loadable.GetEnumerator();

        Assert.True(Runs(routine, 1));
        Assert.True(AndroidBridge.WaitForCallbacks(TimeSpan.FromSeconds(5)));

        Assert.False(routine.MoveNext());
        Assert.Contains(AndroidBridge.Calls, c => c.Kind == AndroidCallKind.StaticCall && c.ClassName == AppUpdateStandIn.Name && c.Member == "check");
        // The proxy must also release its handle to the plug-in class, not just call it.
        Assert.Contains(AndroidBridge.Calls, c => c.Kind == AndroidCallKind.Release && c.ClassName == AppUpdateStandIn.Name);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Off_Android_the_failed_check_is_logged_and_ends_the_wait()
    {
        var loadable = new InAppUpdateLoadable(new InAppUpdateAndroid());

        // The very first step already ends the routine: the failure is logged rather than thrown
        // to the caller.
        Assert.False(Runs(loadable.GetEnumerator(), 1));

        var failure = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, failure.Type);
        Assert.Contains("Check app version", failure.Message);
        Assert.True(loadable.isDone);
    }
}
