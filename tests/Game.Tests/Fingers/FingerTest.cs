using System.Numerics;
using Engine.Core;
using Game.Tests.Support;
using Vorn_Tutorials;

namespace Game.Tests.Fingers;

/// <summary>A world over the repository's content with the finger template registered and the pool initialised.</summary>
public abstract class FingerTest : ShellTest
{
    protected FingerTest()
    {
        UseRepositoryContent();
        FingerPrefab.Register();
        FingerManager.Init();
    }

    /// <summary>The clip on the finger's first track now.</summary>
    protected static string? ClipOf(Finger finger) => finger.skeleton!.State.GetCurrent(0)?.Animation.Name;

    protected static Transform Spot(float x, float y)
    {
        var obj = new SceneObject("Spot");
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj.Transform;
    }
}
