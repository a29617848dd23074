using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Tweens;

/// <summary>A headless world at 60 frames a second with helpers for tween tests.</summary>
public abstract class TweenTest : EngineTest
{
    protected const float Frame = 1f / 60f;

    protected TweenTest()
    {
        Host.Start();
        GameRandom.Seed(7);
    }

    protected static Transform NewTransform(string name = "thing", Vector3 position = default, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    /// <summary>Steps whole frames covering the seconds (a frame-sized tolerance is the tests' business).</summary>
    protected void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected + " but was " + actual);

    protected static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, "expected " + expected + " but was " + actual);
}
