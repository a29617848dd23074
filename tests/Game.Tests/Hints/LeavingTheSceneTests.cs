/*
 * Loads another scene while a hint, a button pulse and a toy's return are under way, then checks
 * that nothing still acts on the old scene's objects. Busy is registered as a scene builder and
 * fills the step and toy fields, so they are null until Host.Start has run it. The test brings the
 * hint and the return into motion, switches to a nearly empty scene and lets time pass so that
 * late callbacks would show up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scripts.Tovel;
using Game.Tests.Support;

namespace Game.Tests.Hints;

public sealed class LeavingTheSceneTests : GameTest
{
    private HintedStep? step;
    private DragNDrop3SSimple? toy;

    /// <summary>A step showing its hint, a pulsing button and a toy on its way back from a miss.</summary>
    private void Busy(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var helped = new SceneObject("Step");
        helped.SetActive(false);
        step = helped.AddComponent<HintedStep>();
        helped.AddComponent<HelperItem>().helperItem = step;
        helped.SetActive(true);

        var button = new SceneObject("Button").AddComponent<RectTransform>();
        button.SceneObject.SetActive(false);
        var pulse = button.SceneObject.AddComponent<TransformPulsationEffect>();
        pulse.delayRangeMin = 0.3f;
        pulse.delayRangeMax = 0.6f;
        button.SceneObject.SetActive(true);

        var obj = new SceneObject("Toy");
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(-2f, 0f, 0f);
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<CircleCollider>().Radius = 0.5f;
        toy = obj.AddComponent<DragNDrop3SSimple>();
        toy._targetObject = new SceneObject("Box");
        toy._targetObject.Transform.Position = new Vector3(3f, 0f, 0f);
        obj.SetActive(true);
    }

    [Fact]
    public void Leaving_a_scene_with_a_hint_pulses_and_a_return_under_way_leaves_nothing_to_act_on_its_destroyed_objects()
    {
        Host.Registry.Add("Busy", 1, Busy);
        Host.Registry.Add("Calm", 2, _ => new SceneObject("Nothing"));
        Host.Start("Busy");
        step!.Start();
        Host.StepSeconds(6.5f);
        Assert.Equal(["show 6"], step.Journal);
        // The toy is dropped at (-2, 1.5), more than 5 units from its box at (3, 0), so it misses.
        // No frame is stepped before the scene changes, which keeps the return unfinished.
        Host.Drag(new Vector3(-2f, 0f, 0f), new Vector3(-2f, 1.5f, 0f), 5);
        Assert.False(toy!.IsDragging);

        SceneDirector.LoadScene("Calm");
        // The hint's repeat would fall due about 2.5 s into this wait and the next hint about 5.5
        // s in, so an unchanged Journal shows that neither reached the step.
        Host.StepSeconds(10f);

        Assert.Equal("Calm", SceneDirector.ActiveScene!.Name);
        Assert.Equal(["show 6"], step.Journal);
        Assert.Empty(Problems);
        // The queue may still hold ended tweens, so the check is on IsActive and not on an empty
        // queue.
        Assert.DoesNotContain(QVirtual.TweenQueue, t => t.IsActive);
    }
}
