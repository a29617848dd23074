/*
 * Pins the desktop case of the orientation monitor: subscribing to its change event creates no
 * agent, yet both landscape queries still answer true without one.
 */
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Application;

public class OrientationTests : FrameworkTest
{
    [Fact]
    public void On_the_landscape_only_desktop_subscribing_makes_no_agent_and_the_screen_reads_landscape()
    {
        Host.Start();

        OrientationMonitor.OnOrientationChanged += () => { };
        Assert.Null(OrientationMonitor.Instance);

        Assert.True(OrientationMonitor.IsLandscape());
        Assert.True(OrientationMonitor.CheckLandscapeOrientation());
    }
}
