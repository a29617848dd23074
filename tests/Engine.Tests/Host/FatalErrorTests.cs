/*
 * Checks which exceptions thrown in a component's OnUpdate escape Host.Step: lack of memory or
 * stack does, ordinary faults do not.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Host;

public class FatalErrorTests : EngineTest
{
    public static TheoryData<Exception, bool> Errors => new()
    {
        { new InvalidOperationException("a broken button"), false },
        { new NullReferenceException(), false },
        { new OutOfMemoryException(), true },
        { new InsufficientExecutionStackException(), true },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Only_errors_the_game_cannot_go_on_from_leave_the_frame(Exception error, bool leavesTheFrame)
    {
        Host.Start();
        // Error is set before the first step, so OnUpdate has an exception to throw.
        new SceneObject("failing").AddComponent<Failing>().Error = error;

        var escaped = Record.Exception(() => Host.Step(2));

        // The exception that escapes must be the very instance thrown, not a wrapper.
        Assert.Equal(leavesTheFrame ? error : null, escaped);
    }

    private sealed class Failing : Component
    {
        public Exception? Error;

        protected internal override void OnUpdate() => throw Error!;
    }
}
