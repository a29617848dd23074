/*
 * Checks SafeEvent, a list of delegates that survives failing handlers and changes made while it
 * is being invoked. Tests build an event with += from a null variable, invoke it, and compare the
 * order recorded in calls, while Problems holds what the event logged. The local variable is
 * reassigned by += and -=, so handlers that change the event from inside a walk capture that
 * variable.
 */
using Engine.Core;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Events;

public class SafeEventTests : FrameworkTest
{
    /// <summary>
    /// Shared by the handlers below; its order shows which of them ran and when.
    /// </summary>
    private readonly List<string> calls = [];

    private void A() => calls.Add("a");

    private void B() => calls.Add("b");

    private void Fails()
    {
        calls.Add("fails");
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void The_same_handler_is_kept_once_and_one_removal_removes_it()
    {
        SafeEvent<Action>? evt = null;
        evt += A;
        // Two delegates made from the same method on the same object are equal, so the second add
        // is ignored and the count below is 2, not 3.
        evt += A;
        evt += B;
        Assert.Equal(2, evt!.Count);

        evt -= A;
        Assert.Equal(1, evt!.Count);
        evt.Invoke();
        Assert.Equal(["b"], calls);
    }

    [Fact]
    public void Different_lambdas_are_different_handlers()
    {
        SafeEvent<Action>? evt = null;
        // The texts match, but each lambda is a method of its own, so the delegates aren't equal
        // and both are kept.
        evt += () => calls.Add("x");
        evt += () => calls.Add("x");
        Assert.Equal(2, evt!.Count);
    }

    [Fact]
    public void Null_events_and_null_handlers_stay_null_without_failing()
    {
        SafeEvent<Action>? evt = null;
        evt -= A;
        Assert.Null(evt);
        // The cast tells the compiler which type the null has. Adding nothing to a null event does
        // not create one.
        evt += (Action?)null;
        Assert.Null(evt);
        // The event converts to bool, and a null reference converts to false instead of throwing.
        Assert.False(evt);
    }

    [Fact]
    public void Converts_to_true_only_with_handlers()
    {
        SafeEvent<Action> evt = new();
        Assert.False(evt);
        evt += A;
        Assert.True(evt);
        evt.Clear();
        Assert.False(evt);

        SafeEvent<Action> fromHandler = (Action)A;
        Assert.True(fromHandler);
        // A null handler passed to the constructor gives an empty event, not a list with a null
        // entry.
        Assert.Equal(0, new SafeEvent<Action>(null).Count);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_dropped_while_the_others_run_both_times()
    {
        SafeEvent<Action>? evt = null;
        evt += A;
        evt += Fails;
        evt += B;

        evt!.Invoke();
        evt.Invoke();

        // The first walk gives a, fails, b. The failure removes its handler, so the second gives
        // just a, b, and one problem is logged, not two.
        Assert.Equal(["a", "fails", "b", "a", "b"], calls);
        Assert.Equal(2, evt.Count);
        var entry = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, entry.Type);
        Assert.EndsWith("SafeEvent InvalidOperationException - boom", entry.Message);
    }

    [Fact]
    public void Arguments_reach_typed_handlers_and_a_wrong_argument_drops_the_handler()
    {
        SafeEvent<Action<int, string>>? evt = null;
        evt += (n, s) => calls.Add(s + n);
        evt!.Invoke(3, "n");
        Assert.Equal(["n3"], calls);

        // Invoke takes loose arguments, so a wrong type compiles and fails only when the handler
        // is called. It is then treated like any other failing handler: logged and dropped.
        evt.Invoke("not a number", "n");
        Assert.Equal(0, evt.Count);
        Assert.Contains(Problems, e => e.Message.Contains("SafeEvent ArgumentException - "));
    }

    [Fact]
    public void A_handler_that_removes_itself_does_not_stop_the_walk()
    {
        SafeEvent<Action>? evt = null;
        void Once()
        {
            calls.Add("once");
            evt -= Once;
        }

        evt += A;
        evt += Once;
        evt += B;
        evt!.Invoke();
        evt.Invoke();

        // The walk must allow for the list shrinking under it: after once is removed, b moves up a
        // place and must still be called.
        Assert.Equal(["a", "once", "b", "a", "b"], calls);
    }

    [Fact]
    public void A_handler_that_removes_the_next_one_skips_it_and_the_walk_goes_on()
    {
        SafeEvent<Action>? evt = null;
        void RemovesB()
        {
            calls.Add("removesB");
            evt -= B;
        }

        evt += RemovesB;
        evt += B;
        evt += A;
        evt!.Invoke();

        // B is gone before its turn and isn't called, yet A, which moved into its place, isn't
        // skipped.
        Assert.Equal(["removesB", "a"], calls);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_handler_added_during_invoke_is_called_in_that_walk()
    {
        SafeEvent<Action>? evt = null;
        void AddsB()
        {
            calls.Add("addsB");
            evt += B;
        }

        evt += AddsB;
        evt!.Invoke();

        // The end of the walk is not fixed at the start, so a handler that kept adding new ones
        // would prolong it.
        Assert.Equal(["addsB", "b"], calls);
    }

    [Fact]
    public void Invoke_and_clear_calls_once_and_keeps_handlers_added_meanwhile_for_later()
    {
        SafeEvent<Action>? evt = null;
        void AddsB()
        {
            calls.Add("addsB");
            evt += B;
        }

        evt += AddsB;
        evt += Fails;
        evt += A;
        evt!.InvokeAndClear();

        // Unlike Invoke, the walk here covers only the handlers present at the start: B is added
        // meanwhile but not called, and stays as the single entry for the next round.
        Assert.Equal(["addsB", "fails", "a"], calls);
        Assert.Equal(1, evt.Count);
        Assert.Contains(Problems, e => e.Message.EndsWith("SafeEvent InvalidOperationException - boom"));

        calls.Clear();
        evt.InvokeAndClear();
        Assert.Equal(["b"], calls);
        Assert.Equal(0, evt.Count);
    }

    [Fact]
    public void Copies_list_the_handlers_in_order_and_stay_apart_from_the_event()
    {
        SafeEvent<Action>? evt = null;
        evt += A;
        evt += B;
        var list = evt!.CopyToList();
        var array = evt.GetInvocationList();
        // Clearing after the copies are taken shows that neither shares its storage with the
        // event.
        evt.Clear();

        Assert.Equal([(Action)A, B], list);
        Assert.Equal([(Action)A, B], array);
    }

    [Fact]
    public void A_type_that_is_not_a_delegate_is_refused()
    {
        // A string satisfies the compiler here, so the refusal has to come from the constructor at
        // run time.
        var error = Assert.Throws<ArgumentException>(() => new SafeEvent<string>());
        Assert.Equal("Supported Delegate types only.", error.Message);
    }
}
