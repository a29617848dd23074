/*
 * Exercises helpers that arrange a scene: stages shown in turn, sorting layers, placing on a line
 * or circle, and switching children, listed objects or raycasts. Most cases call the helper
 * directly and read the result straight away; Host steps in where a component has to start or a
 * destroyed object has to go. Layer tests call GameSortingLayers.Register first, since layers are
 * looked up by name. ThreeStages and Shown serve the stage tests, and AssertNear compares
 * positions that come from angles.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using Morvek;
using Ostrel;

namespace Game.Tests.Toolkit;

public sealed class SceneHelpersTests : GameTest
{
    /// <summary>
    /// Each stage holds a single object, so the index of the visible object is the index of the
    /// stage.
    /// </summary>
    private static (StagesForSceneObjects Stages, SceneObject[] Objects) ThreeStages()
    {
        var stages = new SceneObject("Stages").AddComponent<StagesForSceneObjects>();
        var objects = new[] { new SceneObject("A"), new SceneObject("B"), new SceneObject("C") };
        foreach (var obj in objects)
            stages.ListStages.Add(new StageData { ListObjects = [obj] });
        return (stages, objects);
    }

    /// <summary>
    /// Gives -1 when none or several objects are active, so a stage left on beside the new one
    /// cannot pass as shown. The "is var i" part always matches and merely names the found index.
    /// </summary>
    private static int Shown(SceneObject[] objects) => Array.FindIndex(objects, o => o.ActiveSelf) is var i && objects.Count(o => o.ActiveSelf) == 1 ? i : -1;

    [Fact]
    public void NextStageLoop_shows_the_stages_in_turn_and_comes_round_to_the_first()
    {
        var (stages, objects) = ThreeStages();
        Host.Step();
        var shown = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            stages.NextStageLoop();
            shown.Add(Shown(objects));
        }

        // The first call shows stage 0 and not 1, so no stage counts as current beforehand; the
        // fourth wraps from 2 to 0.
        Assert.Equal([0, 1, 2, 0], shown);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void SetActiveStage_out_of_range_throws_and_changes_nothing(int index)
    {
        var (stages, objects) = ThreeStages();
        Host.Step();
        // A known stage is shown first, so a refused call that still hid or changed something
        // would be noticed.
        stages.SetActiveStage(1);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => stages.SetActiveStage(index));

        // The refused index appears twice, as in "-1 < 0 || -1 >= _listStages.Count". StartsWith
        // leaves room for the parameter text .NET adds to the message.
        Assert.StartsWith(index + " < 0 || " + index + " >= _listStages.Count", error.Message);
        Assert.Equal(1, Shown(objects));
        Assert.Equal(1, stages._currentIndex);
    }

    [Fact]
    public void NextStage_on_the_last_stage_changes_nothing_and_logs_nothing()
    {
        var (stages, objects) = ThreeStages();
        Host.Step();
        stages.SetActiveStage(2);
        Logged.Clear();

        stages.NextStage();

        Assert.Equal(2, Shown(objects));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Reordering_swaps_neighbours_and_refuses_the_ends()
    {
        var (stages, objects) = ThreeStages();

        // The return value is the stage's new index. A, B, C becomes B, A, C here, and the
        // decrease from 1 swaps the same pair back.
        Assert.Equal(1, stages.StageIncreaseIndex(0));
        Assert.Same(objects[1], stages.ListStages[0].ListObjects[0]);
        Assert.Equal(0, stages.StageDecreaseIndex(1));
        Assert.Same(objects[0], stages.ListStages[0].ListObjects[0]);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => stages.StageIncreaseIndex(2));
        // The message carries the target index and not the argument: 2 + 1 = 3.
        Assert.StartsWith("3 < 0 || 3 > ListStages.Count - 1", error.Message);
    }

    /// <summary>
    /// The names follow no single rule from the enum: "interface" is all lower case and UPPERMIDLE
    /// maps to "UpperMiddle". A lookup by name needs the exact spelling.
    /// </summary>
    [Theory]
    [InlineData(SortingLayer.WOBBO, "Wobbo")]
    [InlineData(SortingLayer.INTERFACE, "interface")]
    [InlineData(SortingLayer.UPPERMIDLE, "UpperMiddle")]
    [InlineData(SortingLayer.BACKGROUND, "Background")]
    public void A_changed_sprite_draws_on_the_layer_of_exactly_that_name(SortingLayer layer, string name)
    {
        GameSortingLayers.Register();
        var root = new SceneObject("Train");
        var sprite = new SceneObject("Car", root.Transform).AddComponent<SpriteRenderer>();
        var changer = root.AddComponent<SortingLayerChanger>();
        // Lets the changer start, which is when it caches the sprites below it.
        Host.Step();

        changer.ChanageSortingLayer(layer);

        Assert.Equal(name, sprite.SortingLayerName);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Every_layer_of_the_enum_is_registered_with_the_engine()
    {
        GameSortingLayers.Register();

        Assert.Equal(12, SortingLayers.All.Count);
        // An id below zero counts as an unknown layer; the name is passed as the message so that a
        // failure tells which one.
        foreach (var name in SortingLayerChanger.sortingLayerDic.Values)
            Assert.True(SortingLayers.NameToId(name) >= 0, name);
    }

    [Fact]
    public void A_changer_with_a_layer_reaches_only_the_sprites_cached_at_start_unless_asked_to_look_again()
    {
        GameSortingLayers.Register();
        var root = new SceneObject("Train");
        var changer = root.AddComponent<SortingLayerChanger>();
        changer._sortingLayer = SortingLayer.BACK;
        var first = new SceneObject("Car", root.Transform).AddComponent<SpriteRenderer>();
        Host.Step();
        var later = new SceneObject("Rider", root.Transform).AddComponent<SpriteRenderer>();

        changer.ChanageSortingLayer(SortingLayer.FRONT);
        // The rider was added after the start step, so it is not in the cache and keeps the
        // default layer.
        Assert.Equal(("Front", "Default"), (first.SortingLayerName, later.SortingLayerName));

        // Without an argument the changer looks for sprites again. It applies Front, the layer
        // last asked for, and not the BACK set at the beginning.
        changer.ChanageSortingLayer();
        Assert.Equal("Front", later.SortingLayerName);
    }

    [Fact]
    public void SortingLayerChildrenChange_numbers_the_children_with_sprites_and_carries_on_from_there()
    {
        GameSortingLayers.Register();
        var root = new SceneObject("Row");
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 3; i++)
        {
            sprites.Add(new SceneObject("S" + i, root.Transform).AddComponent<SpriteRenderer>());
            // A child without a sprite follows each one with a sprite, to show that it uses up no
            // number.
            _ = new SceneObject("Bare" + i, root.Transform);
        }

        var change = root.AddComponent<SortingLayerChildrenChange>();
        change.StartOrder = 10;
        change.OrederChangedByEach = 5;
        change.IndexSortingLayer = SortingLayers.NameToId("Middle");

        change.Change();

        Assert.Equal([10, 15, 20], sprites.Select(s => s.SortingOrder));
        Assert.All(sprites, s => Assert.Equal("Middle", s.SortingLayerName));
        // The next free order is stored back: 10 + 3 * 5 = 25, so a second call would carry on
        // from there.
        Assert.Equal(25, change.StartOrder);
    }

    [Fact]
    public void EqualAllocation_puts_the_objects_in_the_middles_of_equal_pieces()
    {
        var line = new SceneObject("Line").AddComponent<EqualAllocation>();
        foreach (var x in new[] { 0f, 5f, 7f, 8f })
            line._listObjects.Add(new SceneObject("P") { Transform = { Position = new Vector3(x, 0f, 3f) } }.Transform);

        line.SetPositions();

        // The span from 0 to 8 is cut into four pieces of 2, with middles at 1, 3, 5 and 7. The
        // old inner positions 5 and 7 play no part.
        Assert.Equal([1f, 3f, 5f, 7f], line._listObjects.Select(t => MathF.Round(t.Position.X, 4)));
        // The objects started at Z = 3, so placing them also flattens Z to 0.
        Assert.All(line._listObjects, t => Assert.Equal(0f, t.Position.Z));
    }

    [Fact]
    public void SetObjectsInCircle_from_a_start_angle_goes_clockwise_round_the_centre()
    {
        var centre = new SceneObject("Centre");
        centre.Transform.Position = new Vector3(1f, 1f, 0f);
        var circle = new SceneObject("Circle").AddComponent<SetObjectsInCircle>();
        circle._tCenter = centre.Transform;
        circle._radius = 2f;
        circle._isStartAngle = true;
        circle._angleStart = 90f;
        for (var i = 0; i < 4; i++)
            circle._listTransforms.Add(new SceneObject("P" + i).Transform);

        circle.SetPlaces();

        // Angles count clockwise from the top: 90 is to the right, at (1 + 2, 1). Four objects
        // stand 360 / 4 = 90 degrees apart, so the next is at 180, straight below the centre.
        AssertNear(new Vector3(3f, 1f, 0f), circle._listTransforms[0].Position);
        AssertNear(new Vector3(1f, -1f, 0f), circle._listTransforms[1].Position);
    }

    [Fact]
    public void SetChildObjectInCircle_puts_the_first_child_at_the_top()
    {
        var ring = new SceneObject("Ring");
        ring.Transform.Position = new Vector3(2f, 0f, 0f);
        for (var i = 0; i < 4; i++)
            _ = new SceneObject("C" + i, ring.Transform);
        var circle = ring.AddComponent<SetChildObjectInCircle>();
        circle._radius = 1f;

        circle.SetPlaces();

        // There is no start angle here, so the first child is at angle 0, the top, and the second
        // a quarter turn clockwise, to the right.
        AssertNear(new Vector3(2f, 1f, 0f), ring.Transform.GetChild(0).Position);
        AssertNear(new Vector3(3f, 0f, 0f), ring.Transform.GetChild(1).Position);
    }

    [Fact]
    public void TurnOnAllChildren_switches_everything_on_and_puts_it_back()
    {
        var root = new SceneObject("Root");
        var on = new SceneObject("On", root.Transform);
        var off = new SceneObject("Off", root.Transform);
        var deep = new SceneObject("Deep", off.Transform);
        off.SetActive(false);
        var turnOn = root.AddComponent<TurnOnAllChildren>();

        turnOn.TurnOnChildren();
        // Deep was never switched off itself, just hidden by its parent, so it is checked through
        // ActiveInHierarchy.
        Assert.True(off.ActiveSelf && deep.ActiveInHierarchy && on.ActiveSelf);

        // Goes back to the state each child had before and not to a common one: Off is off again,
        // On stays on.
        turnOn.ResetChildren();
        Assert.False(off.ActiveSelf);
        Assert.True(on.ActiveSelf);
    }

    [Fact]
    public void The_deactivator_switches_its_list_on_when_created_and_lets_go_of_its_instance_when_destroyed()
    {
        var listed = new SceneObject("Listed");
        listed.SetActive(false);
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var deactivator = holder.AddComponent<SceneObjectsDeactivator>();
        deactivator._listGO.Add(listed);

        holder.SetActive(true);
        // No step in between: the list is switched on while the holder wakes.
        Assert.True(listed.ActiveSelf);
        Assert.Same(deactivator, SceneObjectsDeactivator.Instance);

        EngineObject.Destroy(holder);
        // Destruction takes effect in the step, after which the static instance must be null.
        Host.Step();
        Assert.Null(SceneObjectsDeactivator.Instance);
    }

    [Fact]
    public void TurnOffRaycast_lets_taps_through_every_graphic_below_the_parent_but_its_own()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Engine.UI.Canvas>();
        Engine.UI.Image Put(string name, Transform parent)
        {
            var rect = new SceneObject(name).AddComponent<Engine.UI.RectTransform>();
            rect.SetParent(parent, false);
            return rect.SceneObject.AddComponent<Engine.UI.Image>();
        }

        var panel = Put("Panel", canvas.Transform);
        var button = Put("Button", panel.Transform);
        var icon = Put("Icon", button.Transform);

        panel.SceneObject.AddComponent<TurnOffRaycast>().TurnOff();

        // The panel that carries the component keeps its raycast target; the child and the
        // grandchild lose theirs, so the search goes deeper than one level.
        Assert.Equal((true, false, false), (panel.RaycastTarget, button.RaycastTarget, icon.RaycastTarget));
        Assert.Contains(Logged, e => e.Message == "TurnOff\n\nIcon\n");
    }

    /// <summary>
    /// Positions worked out with sines and cosines are seldom exact, so a distance under 0.0001
    /// passes.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
}
