/*
 * Checks the order in which an event calls its listeners and what happens when the list changes or
 * a listener throws. Each test records the calls and compares them after Invoke.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class SceneEventTests : EngineTest
{
    [Fact]
    public void Remove_all_keeps_persistent_listeners_and_order_is_persistent_first()
    {
        var calls = new List<string>();
        var e = new SceneEvent();
        // A named function can be removed again: each use of Code makes a delegate equal to the
        // one added.
        void Code() => calls.Add("code");
        e.AddListener(Code);
        e.AddPersistentListener(() => calls.Add("recipe"));
        e.AddListener(() => calls.Add("code2"));
        e.Invoke();
        Assert.Equal(["recipe", "code", "code2"], calls);

        calls.Clear();
        e.RemoveListener(Code);
        e.Invoke();
        Assert.Equal(["recipe", "code2"], calls);

        calls.Clear();
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(["recipe"], calls);
    }

    [Fact]
    public void Int_event_passes_its_value_and_a_failing_listener_does_not_stop_the_rest()
    {
        var seen = new List<int>();
        var e = new SceneEvent<int>();
        // Added first, so the 4 only reaches seen if raising goes on after the exception.
        e.AddListener(_ => throw new InvalidOperationException("listener broke"));
        e.AddListener(seen.Add);
        e.Invoke(4);
        Assert.Equal([4], seen);
        Assert.Contains(Logged, l => l.Type == LogType.Exception);
    }

    [Fact]
    public void Listener_removing_itself_while_raised_does_not_disturb_the_others()
    {
        var calls = 0;
        var e = new SceneEvent();
        Action? self = null;
        self = () => e.RemoveListener(self!);
        e.AddListener(self);
        e.AddListener(() => calls++);
        e.Invoke();
        e.Invoke();
        // The counter runs in both raises. Were it skipped when self leaves the list during the
        // first, this would be 1.
        Assert.Equal(2, calls);
        Assert.Equal(1, e.ListenerCount);
    }
}
