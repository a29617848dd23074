/*
 * Checks what EngineObject.Instantiate copies, shares or leaves out, where the copy ends up, and
 * how a template registered with Content behaves before it is copied. The tests build small sets
 * of scene objects, copy them, and compare copy and source by identity and by value. Linker, Dial
 * and Settings supply a field or property for each copying rule, while the journal of Recorder
 * shows which lifecycle calls ran.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class TemplateTests : EngineTest
{
    [Serializable]
    public sealed class Settings
    {
        public int Speed;
        public List<string> Names = [];
    }

    public sealed class Sample : DataAsset
    {
        public int Value;
    }

    public sealed class Linker : Component
    {
        public SceneObject? Inside;
        public Linker? Sibling;
        public SceneObject? Outside;
        public Sample? Asset;
        public List<SceneObject> Items = [];
        public Settings Tuning = new();
        public SceneEvent Clicked = new();
        public int Clicks;
        [NonSerialized]
        public int RunTimeCounter;

        public void Click() => Clicks++;
    }

    [Fact]
    public void Copy_remaps_inside_references_and_keeps_outside_ones()
    {
        Host.Start();
        var outside = new SceneObject("outside");
        var asset = new Sample { Value = 3 };
        var root = new SceneObject("root");
        // Making child a child of root puts it inside the copied hierarchy, so references to it
        // must be redirected, unlike those to outside.
        var child = new SceneObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        var a = root.AddComponent<Linker>();
        var b = child.AddComponent<Linker>();
        a.Inside = child;
        a.Sibling = b;
        a.Outside = outside;
        a.Asset = asset;
        a.Items = [child, outside];
        a.Tuning = new Settings { Speed = 5, Names = ["x"] };
        // The listener is bound to a's own Click, so the copied event must be rebound to the
        // copied component: invoking it leaves ca.Clicks at 1 and a.Clicks at 0.
        a.Clicked.AddPersistentListener(a.Click);
        a.RunTimeCounter = 9;

        var copy = EngineObject.Instantiate(root);
        var ca = copy.GetComponent<Linker>()!;
        var cchild = copy.Transform.GetChild(0).SceneObject;

        Assert.NotSame(root, copy);
        Assert.Same(cchild, ca.Inside);
        Assert.Same(cchild.GetComponent<Linker>(), ca.Sibling);
        Assert.Same(outside, ca.Outside);
        Assert.Same(asset, ca.Asset);
        // The list itself is new and its elements are handled one by one: child becomes cchild,
        // outside stays the same object.
        Assert.Equal([cchild, outside], ca.Items);
        Assert.NotSame(a.Items, ca.Items);
        Assert.Equal(5, ca.Tuning.Speed);
        Assert.NotSame(a.Tuning, ca.Tuning);
        Assert.NotSame(a.Tuning.Names, ca.Tuning.Names);
        Assert.Equal(0, ca.RunTimeCounter);
        Assert.Equal(new Vector3(1, 2, 0), cchild.Transform.LocalPosition);

        ca.Clicked.Invoke();
        Assert.Equal(1, ca.Clicks);
        Assert.Equal(0, a.Clicks);
    }

    public sealed class Dial : Component
    {
        public int Turns { get; set; }

        public float Level { get; set => field = Math.Clamp(value, 0f, 1f); }

        /// <summary>
        /// NonSerialized is valid on fields alone, so the field target puts it on the property's
        /// backing field.
        /// </summary>
        [field: NonSerialized]
        public int Touches { get; set; }
    }

    [Fact]
    public void Copy_carries_auto_property_values_but_not_those_marked_not_serialised()
    {
        Host.Start();
        var dial = new SceneObject("dial").AddComponent<Dial>();
        dial.Turns = 4;
        dial.Level = 0.25f;
        dial.Touches = 7;

        var copy = EngineObject.Instantiate(dial);

        Assert.Equal(4, copy.Turns);
        Assert.Equal(0.25f, copy.Level);
        Assert.Equal(0, copy.Touches);
    }

    [Fact]
    public void Instantiating_a_component_answers_the_copy_of_it()
    {
        Host.Start();
        var root = new SceneObject("root");
        var linker = root.AddComponent<Linker>();
        var copy = EngineObject.Instantiate(linker);
        Assert.NotSame(linker, copy);
        Assert.NotSame(root, copy.SceneObject);
    }

    [Fact]
    public void Copy_under_parent_keeps_local_values_or_world_pose()
    {
        Host.Start();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = new SceneObject("t");
        template.Transform.Position = new Vector3(1, 1, 0);

        var local = EngineObject.Instantiate(template, parent.Transform);
        // The world position stays (1, 1, 0), which under a parent at x = 10 means a local x of
        // -9. The tolerance of VectorComparer absorbs rounding in that conversion.
        var world = EngineObject.Instantiate(template, parent.Transform, keepWorldPose: true);
        var placed = EngineObject.Instantiate(template, new Vector3(5, 5, 0), Quaternion.Identity);

        Assert.Equal(new Vector3(11, 1, 0), local.Transform.Position);
        Assert.Equal(new Vector3(1, 1, 0), world.Transform.Position, new VectorComparer());
        Assert.Equal(new Vector3(5, 5, 0), placed.Transform.Position);
    }

    [Fact]
    public void Registered_template_is_built_once_dormant_and_copies_come_alive()
    {
        var builds = 0;
        var journal = Recorder.Journal;
        // The journal is reached through a static member, so entries left by earlier tests must go
        // before this one counts its own.
        journal.Clear();
        Content.RegisterTemplate("Templates/Probe", () =>
        {
            builds++;
            var obj = new SceneObject("Probe");
            var r = obj.AddComponent<Recorder>();
            r.Label = "copy";
            return obj;
        });
        Host.Start();

        var template = Content.Load<SceneObject>("Templates/Probe")!;
        Assert.Same(template, Content.Load<SceneObject>("Templates/Probe"));
        Assert.False(template.ActiveInHierarchy);
        Assert.Empty(journal);
        // A template stays out of searches even when inactive objects are asked for; otherwise
        // game code would find it as if it were in the scene.
        Assert.Empty(EngineObject.FindAll<Recorder>(includeInactive: true));

        var copy = EngineObject.Instantiate(template);
        Assert.Equal(1, builds);
        Assert.True(copy.ActiveInHierarchy);
        // The label already reads "copy" in the Create entry, so field values must be copied
        // before Create runs on the new component.
        Assert.Equal(["copy:Create", "copy:Enable"], journal);
    }

    private sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Values equal within the tolerance must share a hash code, and a constant is a simple way
        /// to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
