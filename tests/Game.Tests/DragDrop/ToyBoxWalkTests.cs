using System.Numerics;
using Engine.Core;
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

    /// <summary>A drag from the toy over three quarters of a second, so the toy, which eases after the pointer, keeps close.</summary>
    private void Drag(DragNDrop3SSimple toy, Vector3 to) => Host.Drag(toy.Transform.Position, to, 45);

    [Fact]
    public void Three_toys_go_into_the_box_one_from_the_strip_one_after_flying_back_and_the_last_by_the_idle_helper()
    {
        Boot(ToyBoxScene.SceneName);
        Host.StepUntil(() => Active == ToyBoxScene.SceneName && EngineObject.FindFirst<ToyBoxStep>() is not null);
        // The strip's canvas is laid out in the scene's first frames, which moves the car into its slot.
        Host.Step(10);
        var step = EngineObject.FindFirst<ToyBoxStep>()!;
        var car = Toy("Car");
        var ball = Toy("Ball");
        var duck = Toy("Duck");

        Drag(car, ToyBoxScene.Spots[2]);
        Assert.False(car.isActive);
        Host.StepUntil(() => step.boxedStripToy!.ActiveSelf, 60);

        Drag(ball, new Vector3(0f, -2f, 0f));
        Assert.True(ball.isActive);
        Host.StepUntil(() => Vector3.Distance(ball.Transform.Position, ToyBoxScene.BallPosition) < 0.01f, 60);
        Drag(ball, ToyBoxScene.Spots[0]);
        Assert.False(ball.isActive);

        var waited = Host.StepUntil(() => !duck.isActive && Vector3.Distance(duck.Transform.Position, ToyBoxScene.Spots[1]) < 0.01f, 60 * 40);

        Host.StepSeconds(0.2f);

        Assert.InRange(waited / 60f, 23f, 26f);
        Assert.True(step.IsDone);
        Assert.False(EngineObject.FindFirst<HelperItem>()!.isActive);
        Assert.Equal(ToyBoxScene.SceneName, Active);
        Assert.Empty(Problems);
    }
}
