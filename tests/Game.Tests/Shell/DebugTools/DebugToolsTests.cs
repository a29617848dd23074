/*
 * Tests the debug helpers and the attributes that mark fields. The first tests put a component on
 * a fresh SceneObject, let the test host step frames or call the component directly, and read the
 * result from its label, from the view stack or from the log. The attribute tests need no scene,
 * since they construct the attribute and read back what it kept. Log lines are gathered by
 * subscribing to Log.EntryLogged before the call under test, as earlier entries would be missed.
 */
using System.Reflection;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Support;
using Vorn;

namespace Game.Tests.Shell.DebugTools;

public class DebugToolsTests : GameTest
{
    /// <summary>
    /// One second divided by the frame time gives the count: 1 / 0.04 is 25. Float division can
    /// land just under a whole number, so one less also passes.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 25)]
    [InlineData(1f / 60f, 60)]
    [InlineData(0.1f, 10)]
    public void The_counter_counts_whole_frames_a_second_of_the_last_frame(float frame, int fps)
    {
        Host.FrameDelta = frame;
        var counter = new SceneObject("Counter").AddComponent<DebugFPSCounter>();

        Host.Step(2);

        Assert.InRange(counter.FPS, fps - 1, fps);
    }

    [Fact]
    public void The_counter_label_shows_the_count_and_stays_across_scenes()
    {
        Host.FrameDelta = 0.04f;
        var obj = new SceneObject("FrameCounter");
        // The object stays inactive while it is put together, so fpsLabel is set before the
        // counter's GUI first runs.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>();
        var label = new SceneObject("Digits").AddComponent<RectTransform>().SceneObject.AddComponent<Label>();
        label.RectTransform.SetParent(obj.Transform, false);
        obj.AddComponent<DebugFPSCounter>();
        obj.AddComponent<DebugFPSCounterGUI>().fpsLabel = label;
        obj.SetActive(true);
        Host.Registry.Add(new Empty());
        Host.Start(nameof(Empty));

        Host.Step(3);
        SceneDirector.LoadScene(nameof(Empty));
        // The extra frames let the load finish and the label refresh in the new scene.
        Host.Step(SceneDirector.LoadFrames + 2);

        Assert.False(obj.IsDestroyed);
        Assert.Equal("25", label.Text);
    }

    [Fact]
    public void The_test_view_joins_and_leaves_the_view_stack_and_logs_its_changes()
    {
        var view = new SceneObject("Hogwarts").AddComponent<Hogwarts>();
        var lines = new List<string>();
        Log.EntryLogged += e => lines.Add(e.Message);

        view.ShowOrder();
        Assert.True(OrderedViewsManager.topNode!.weakVal.TryGetTarget(out var top));
        Assert.Same(view, top);
        view.HideOrder();

        // An empty stack again shows that the view was its sole entry.
        Assert.Null(OrderedViewsManager.topNode);
        Assert.Contains("Changed", lines);
    }

    [Theory]
    [InlineData("", "Test Debug Log")]
    [InlineData("the button fired", "the button fired")]
    public void The_test_logger_writes_its_message_or_a_standard_line(string message, string line)
    {
        var lines = new List<string>();
        Log.EntryLogged += e => lines.Add(e.Message);

        new SceneObject("Debug").AddComponent<TestDebug>().TestDebugLog(message);

        Assert.Equal([line], lines);
    }

    [Theory]
    [InlineData("", 10f, 0f)]
    [InlineData(null, 10f, 0f)]
    [InlineData("Steps", 10f, 10f)]
    public void A_line_spacer_without_a_title_has_no_height(string? title, float height, float kept)
    {
        Assert.Equal(kept, new LineSpacerAttribute(title, height).lineHeight);
    }

    [Fact]
    public void The_markers_keep_what_they_are_given()
    {
        var popup = new PopupAttribute(1, "two");
        var file = new ResourcesFileAttribute("Data/Shelves", typeof(string));

        Assert.Equal([1, "two"], popup.arrayParams);
        Assert.Equal(("Data/Shelves", typeof(string)), (file.path, file.type));
        Assert.Equal("careful", new WarningAttribute("careful").message);
        Assert.Equal(["a", "b"], new ConstArrayAttribute("a", "b").labelValues);
        Assert.Equal(typeof(DayOfWeek), new EnumArrayAttribute(typeof(DayOfWeek)).selectedEnum);
        // The comparison is exact, so a marker that also allowed properties would fail here.
        Assert.All(
            new[] { typeof(VornSound), typeof(SmartArrayAttribute), typeof(HelpBoxAttribute) },
            t => Assert.Equal(AttributeTargets.Field, t.GetCustomAttribute<AttributeUsageAttribute>()!.ValidOn));
    }

    /// <summary>
    /// Builds nothing, so the counter found after the load can only have been carried over from
    /// before it.
    /// </summary>
    private sealed class Empty : ISceneRecipe
    {
        public string Name => nameof(Empty);

        public int BuildIndex => -1;

        public void Build(Scene scene)
        {
        }
    }
}
