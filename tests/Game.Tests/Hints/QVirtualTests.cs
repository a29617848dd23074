/*
 * Checks the tween helpers of QVirtual: killing one tween or all of them, keeping the registry
 * small, snapping and following a path. Each test starts its tweens, moves time on through the
 * host and then reads the transform, a callback counter or the static TweenQueue.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Game.Scripts.Tovel;
using Game.Tests.Support;

namespace Game.Tests.Hints;

public sealed class QVirtualTests : GameTest
{
    [Fact]
    public void KillAll_stops_every_registered_tween_without_completing_it_and_empties_the_registry()
    {
        var obj = new SceneObject("Toy");
        var called = 0;
        QVirtual.DoMove(obj.Transform, new Vector3(4f, 0f, 0f), 1f).OnComplete(() => called++);
        QVirtual.DelayedCall(0.5f, () => called++, true);
        Host.StepSeconds(0.25f);

        // After 0.25 s both tweens are still running, and the 2 s that follow would outlast them,
        // so a count of 0 means that neither callback survived the kill.
        QVirtual.KillAll();
        Host.StepSeconds(2f);

        Assert.Equal(0, called);
        Assert.Empty(QVirtual.TweenQueue);
        // A position strictly between 0 and 4 shows that the move froze midway, neither rewound
        // nor jumped to its end.
        Assert.InRange(obj.Transform.Position.X, 0.1f, 3.9f);
    }

    [Fact]
    public void KillTween_on_a_finished_tween_does_nothing_and_on_a_running_one_can_complete_it()
    {
        var obj = new SceneObject("Toy");
        var done = QVirtual.DoLocalMoveX(obj.Transform, 2f, 0.1f);
        Host.StepSeconds(0.2f);
        QVirtual.KillTween(done, true);
        Assert.Equal(2f, obj.Transform.LocalPosition.X);

        var running = QVirtual.DoLocalMoveX(obj.Transform, 5f, 1f);
        // A single frame of a 1 s move cannot reach 5, so the exact value below must come from
        // completing the tween in KillTween.
        Host.Step();
        QVirtual.KillTween(running, true);

        Assert.Equal(5f, obj.Transform.LocalPosition.X);
        Assert.False(running.IsActive);
    }

    [Fact]
    public void Finished_tweens_are_forgotten_so_the_registry_keeps_to_about_the_live_ones_over_a_long_play()
    {
        for (var i = 0; i < 1000; i++)
        {
            QVirtual.DelayedCall(0.01f, static () => { });
            Host.Step();
        }

        // The upper bound leaves room for ended tweens that have not been dropped yet; without any
        // clearing the count would be 1000.
        Assert.InRange(QVirtual.TweenQueue.Count, 1, 64);
    }

    [Fact]
    public void A_snapping_move_keeps_to_whole_units()
    {
        var obj = new SceneObject("Toy");
        QVirtual.DoMove(obj.Transform, new Vector3(10f, 0f, 0f), 1f, true);

        for (var i = 0; i < 20; i++)
        {
            Host.Step();
            Assert.Equal(MathF.Round(obj.Transform.Position.X), obj.Transform.Position.X);
        }

        // Standing still at 0 would also pass the whole-unit check, so this makes sure the toy has
        // moved.
        Assert.True(obj.Transform.Position.X > 0f);
    }

    [Fact]
    public void A_path_move_ends_on_the_last_waypoint()
    {
        var obj = new SceneObject("Toy");
        QVirtual.DoPath(obj.Transform, [new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f)], 0.5f, PathCurve.CatmullRom);

        Host.StepSeconds(0.6f);

        Assert.Equal(new Vector3(2f, 0f, 0f), obj.Transform.Position);
    }
}
