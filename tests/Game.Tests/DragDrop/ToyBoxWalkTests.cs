using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Scripts.Tovel;
using Game.Tests.Support;
using Morvek.Recipes;
using Vorn_Tutorials;

namespace Game.Tests.DragDrop;

/// <summary>The toy box developer scene as a tester meets it: toys dragged by injected presses, then left alone.</summary>
public sealed class ToyBoxWalkTests : ShellTest
{
    public ToyBoxWalkTests() => UseRepositoryContent();

    private static DragNDrop3SSimple Toy(string name) =>
        EngineObject.FindFirst<ToyBoxStep>()!.toys.Find(t => t.Name == name)!;

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses on the toy, slides the pointer to the point over half a second, holds it there a moment and lets go.</summary>
    private void Drag(DragNDrop3SSimple toy, Vector3 to)
    {
        var from = toy.Transform.Position;
        InputInjection.Press(Screen(from));
        Host.Step();
        for (var i = 1; i <= 45; i++)
        {
            InputInjection.Move(Screen(Vector3.Lerp(from, to, MathF.Min(1f, i / 30f))));
            Host.Step();
        }

        InputInjection.Release(Screen(to));
        Host.Step();
    }

    [Fact]
    public void Three_toys_go_into_the_box_one_from_the_strip_one_after_flying_back_and_the_last_by_the_idle_helper()
    {
        Boot(ToyBoxScene.SceneName);
        StepUntil(() => Active == ToyBoxScene.SceneName && EngineObject.FindFirst<ToyBoxStep>() is not null);
        // The strip's canvas is laid out in the scene's first frames, which moves the car into its slot.
        Host.Step(10);
        var step = EngineObject.FindFirst<ToyBoxStep>()!;
        var car = Toy("Car");
        var ball = Toy("Ball");
        var duck = Toy("Duck");

        Drag(car, ToyBoxScene.Spots[2]);
        Assert.False(car.isActive);
        StepUntil(() => step.boxedStripToy!.ActiveSelf, 60);

        Drag(ball, new Vector3(0f, -2f, 0f));
        Assert.True(ball.isActive);
        StepUntil(() => Vector3.Distance(ball.Transform.Position, ToyBoxScene.BallPosition) < 0.01f, 60);
        Drag(ball, ToyBoxScene.Spots[0]);
        Assert.False(ball.isActive);

        var waited = StepUntil(() => !duck.isActive && Vector3.Distance(duck.Transform.Position, ToyBoxScene.Spots[1]) < 0.01f, 60 * 40);

        Host.StepSeconds(0.2f);

        Assert.InRange(waited / 60f, 23f, 26f);
        Assert.True(step.IsDone);
        Assert.False(EngineObject.FindFirst<HelperItem>()!.isActive);
        Assert.Equal(ToyBoxScene.SceneName, Active);
        Assert.Empty(Problems);
    }
}
