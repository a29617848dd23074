using System.Diagnostics;
using TestSupport;

namespace Framework.Tests.Support;

/// <summary>The shared fresh world per test, with this project's temporary folders.</summary>
public abstract class FrameworkTest() : WorldTest("framework-")
{
    /// <summary>Steps frames while a transfer runs on a real loopback socket, with a bounded wait in real time.</summary>
    protected void StepUntilServed(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "timed out waiting for the local server");
            Host.Step();
            Thread.Sleep(2);
        }
    }
}
