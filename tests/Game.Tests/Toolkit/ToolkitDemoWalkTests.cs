/*
 * Plays the demo scene through injected input as one continuous walk: stage taps, a hold on the
 * heart, then two dress taps. Each part starts from the state the last one left, so a failure
 * early on hides the later checks. The end checks that the scene is still active and no problem
 * was collected along the way.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Tests.Support;
using Morvek;
using Morvek.Recipes;

namespace Game.Tests.Toolkit;

/// <summary>The toolkit demo as a child plays it: the stage button, a long hold on the heart, then dressing Hippo up.</summary>
public sealed class ToolkitDemoWalkTests : ShellTest
{
    private static Vector2 Screen(Vector3 world)
    {
        // The button positions are world points, but Press and Release are given screen points, so
        // a main camera has to exist by now.
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Index of the first stage whose objects are all active, or -1 if there is none.
    /// </summary>
    private static int ShownStage(StagesForSceneObjects stages) =>
        stages.ListStages.FindIndex(s => s.ListObjects.TrueForAll(o => o.ActiveSelf));

    [Fact]
    public void The_stages_cycle_the_held_heart_fills_its_bar_and_hippo_changes_clothes_without_a_problem()
    {
        UseRepositoryContent();
        Boot(ToolkitDemoScene.SceneName);
        Host.StepUntilScene(ToolkitDemoScene.SceneName);
        Host.Step(2);
        var demo = EngineObject.FindFirst<ToolkitDemo>()!;
        var hippo = demo.outfit!.GetComponent<SkeletonAnimator>()!.Skeleton;
        Assert.Equal(SetCurrentSkins.CombinedSkinName, hippo.Skin?.Name);
        Assert.NotNull(hippo.FindSlot("hat")!.Attachment);

        // The stage before any tap comes first, so three taps give four readings and the final 0
        // shows the wrap.
        var shown = new List<int> { ShownStage(demo.stages!) };
        for (var i = 0; i < 3; i++)
        {
            Host.Tap(ToolkitDemoScene.StageButtonPosition);
            shown.Add(ShownStage(demo.stages!));
        }

        Assert.Equal([0, 1, 2, 0], shown);

        var pinwheel = SceneObject.Find("Pinwheel")!.Transform;
        var turnedBefore = pinwheel.EulerAngles.Z;
        // No release follows until the bar is full, since the fill depends on the hold.
        InputInjection.Press(Screen(ToolkitDemoScene.HoldButtonPosition));
        Host.StepUntil(() => demo.IsBarFull, 200);
        Assert.True(demo.fullStar!.ActiveSelf);
        InputInjection.Release(Screen(ToolkitDemoScene.HoldButtonPosition));
        Host.Step();
        Assert.NotEqual(turnedBefore, pinwheel.EulerAngles.Z);

        Host.Tap(ToolkitDemoScene.DressButtonPosition);
        Assert.Contains(hippo.Skin?.Name, ToolkitDemoScene.RandomSkins);
        Host.Tap(ToolkitDemoScene.DressButtonPosition);
        Assert.Equal(SetCurrentSkins.CombinedSkinName, hippo.Skin?.Name);

        Host.Step(30);
        Assert.Equal(ToolkitDemoScene.SceneName, Active);
        Assert.Empty(Problems.Select(p => p.Message));
    }
}
