/*
 * Boots the showcase scene by name and operates it only through injected mouse clicks: button 1
 * moves to the next gesture and button 0 toggles the finger. The test reads the tutorial from the
 * scene's Test component and follows its active gesture round the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Morvek.Recipes;

namespace Game.Tests.Fingers;

/// <summary>The finger showcase as a tester meets it: started by its name, stepped and toggled by mouse presses.</summary>
public sealed class FingerDemoTests : FingerTest
{
    private static readonly Vector2 Somewhere = new(640f, 360f);

    private void Click(int button)
    {
        // Press and release get a frame each, so the scene sees them as two separate input states.
        InputInjection.MousePress(Somewhere, button);
        Host.Step();
        InputInjection.MouseRelease(Somewhere, button);
        Host.Step();
    }

    [Fact]
    public void The_demo_steps_through_all_its_gestures_and_back_to_the_first_on_one_finger_and_hides_and_shows_on_a_click()
    {
        Boot(FingerTestScene.SceneName);
        Host.Step();
        var tutorial = EngineObject.FindFirst<Test>()!.finger!;
        var gestures = tutorial.primitiveList;
        Assert.Equal(22, gestures.Count);
        Assert.Same(gestures[0], tutorial.activePrimitive);

        for (var i = 1; i <= gestures.Count; i++)
        {
            Click(1);
            // The remainder wraps the last click: with 22 gestures, i = 22 gives index 0, the
            // first gesture again.
            Assert.Same(gestures[i % gestures.Count], tutorial.activePrimitive);
            Host.StepSeconds(0.3f);
        }

        Click(0);
        Assert.False(tutorial.finger!.SceneObject.ActiveSelf);
        Host.StepSeconds(0.5f);
        Click(0);
        Assert.True(tutorial.finger.SceneObject.ActiveSelf);
        Assert.True(tutorial.IsPlaying);

        Assert.Equal(FingerTestScene.SceneName, Active);
        // One living finger after 22 changes means the gestures shared it instead of taking new
        // ones.
        Assert.Single(FingerManager.fingerList, EngineObject.IsAlive);
        Assert.Empty(Problems);
    }
}
