/*
 * Checks how DoSmoothInstruction moves a float or a vector over time, including loops, yoyo,
 * reversal and unscaled time. Most tests build an instruction with Float, run it through
 * CoroutineHandler and advance the host. They then judge the motion from the reported values and
 * the completion counter.
 */
using System.Numerics;
using Engine.Time;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Scheduling;

public class DoSmoothInstructionTests : FrameworkTest
{
    private readonly List<float> values = [];
    private int completed;

    public DoSmoothInstructionTests() => Host.Start();

    /// <summary>
    /// Each reported value is appended to the list in order, so tests can look at the whole path
    /// and not just its end.
    /// </summary>
    private DoSmoothInstruction Float(float from, float to, float duration) =>
        new DoSmoothInstruction(from, to, duration, values.Add).OnComplete(() => completed++);

    [Fact]
    public void A_float_moves_at_constant_speed_to_its_target_then_completes_once()
    {
        var routine = CoroutineHandler.Start(Float(0f, 1f, 1f));

        Host.StepSeconds(0.5f);
        Assert.InRange(values[^1], 0.48f, 0.53f);
        Host.StepSeconds(0.6f);

        Assert.Equal(1f, values[^1]);
        Assert.Equal(1, completed);
        Assert.False(routine.IsRunning);
        for (var i = 1; i < values.Count; i++)
            Assert.True(values[i] >= values[i - 1]);
    }

    [Fact]
    public void Endless_yoyo_moves_back_and_forth_and_never_completes()
    {
        var routine = CoroutineHandler.Start(Float(0f, 1f, 1f).SetLoop(-1, true));

        // This ends halfway down the sixth pass, hence a last value near 0.5. The exact counts
        // below hold only if each pass reports its end value precisely and once.
        Host.StepSeconds(5.5f);

        Assert.True(routine.IsRunning);
        Assert.Equal(0, completed);
        // Five passes: up three times, down twice so far (the start itself reads 0 too).
        Assert.Equal(3, values.Count(v => v == 1f));
        Assert.Equal(3, values.Count(v => v == 0f));
        Assert.InRange(values[^1], 0.4f, 0.65f);
    }

    [Fact]
    public void Two_restart_passes_jump_back_to_the_start_once_then_complete()
    {
        CoroutineHandler.Start(Float(0f, 1f, 1f).SetLoop(2, false));

        Host.StepSeconds(3f);

        Assert.Equal(2, values.Count(v => v == 1f));
        Assert.Equal(1, completed);
        var jumps = 0;
        for (var i = 1; i < values.Count; i++)
        {
            // A drop between neighbours marks a restart, since each pass only rises. Two passes
            // have one such drop, from 1 back to the start.
            if (values[i] < values[i - 1])
                jumps++;
        }

        Assert.Equal(1, jumps);
    }

    [Fact]
    public void A_zero_duration_reports_the_target_on_its_first_step_and_completes()
    {
        var routine = Float(3f, 7f, 0f);

        // Stepping by hand, without the handler, shows that one MoveNext is enough: it returns
        // false, and the start value 3 is never reported.
        Assert.False(routine.MoveNext());
        Assert.Equal([7f], values);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_vector_moves_along_the_straight_line_at_constant_speed()
    {
        var points = new List<Vector3>();
        var start = new Vector3(0f, 0f, 0f);
        // The 3-4-5 triangle makes the path 5 long, so half the time should cover about 2.5, and
        // Y/X must stay at 4/3.
        var end = new Vector3(3f, 4f, 0f);
        CoroutineHandler.Start(new DoSmoothInstruction(start, end, 1f, points.Add));

        Host.StepSeconds(0.5f);
        var middle = points[^1];
        Assert.InRange(Vector3.Distance(start, middle), 2.4f, 2.65f);
        Assert.InRange(MathF.Abs(middle.Y / middle.X - 4f / 3f), 0f, 1e-4f);
        Host.StepSeconds(0.6f);
        Assert.Equal(end, points[^1]);
    }

    [Fact]
    public void Unscaled_time_moves_while_the_game_is_frozen()
    {
        GameTime.Scale = 0f;
        CoroutineHandler.Start(Float(0f, 1f, 1f).SetUnscaleTime(true));
        // The instruction is kept in a variable so its current value can be read. Both share the
        // completion counter, which would reach 2 if this one also finished.
        var frozen = Float(0f, 1f, 1f);
        CoroutineHandler.Start(frozen);

        Host.StepSeconds(1.1f);

        Assert.Equal(1, completed);
        Assert.Equal(0f, frozen.current.X);
    }

    [Fact]
    public void From_runs_back_to_the_start_and_its_loops_restart_there()
    {
        CoroutineHandler.Start(Float(0f, 1f, 1f).From().SetLoop(2, false));

        Host.StepSeconds(2.2f);

        // Each reversed pass runs from 1 down to 0, so two passes give two exact zeros. A restart
        // at 0 would add more.
        Assert.Equal(2, values.Count(v => v == 0f));
        Assert.Equal(1, completed);
        Assert.True(values[2] < values[1]);
    }
}
