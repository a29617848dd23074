/*
 * Checks that controllers described in JSON behave like ones built through the API, and that
 * faulty descriptions are reported without throwing. The sample text and CashierInCode describe
 * the same controller twice, and Run plays each through the same script and records a text trace
 * to compare. A change to either description therefore needs the matching change in the other.
 * Further tests cover loading by content path, malformed text, references to missing pieces, and
 * the short forms for colours and event arguments.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class ControllerJsonTests : EngineTest
{
    /// <summary>
    /// Besides the data, this exercises the reader's tolerance: it holds a comment and a trailing
    /// comma, leaves out the path on some tracks, and gives idle no length, so that its last key at
    /// 1 s decides. Conditions name only a parameter and rely on the default mode for its type. The
    /// middle scan key sets its outgoing slope to zero, which the version in code has to copy by
    /// hand.
    /// </summary>
    private const string Cashier = """
        {
          // The cashier sways while idle and scans a good on "Check", beeping halfway.
          "parameters": [
            { "name": "Check", "type": "trigger" },
            { "name": "ButtonPress", "type": "bool", "default": true },
            { "name": "Pace", "type": "float", "default": 1 }
          ],
          "clips": [
            {
              "name": "idle", "loop": true,
              "tracks": [
                { "component": "Transform", "member": "LocalPosition", "interpolation": "smooth",
                  "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 0.5, "value": [0.2, 0, 0] }, { "time": 1, "value": [0, 0, 0] } ] }
              ]
            },
            {
              "name": "scan", "length": 0.6,
              "tracks": [
                { "path": "", "component": "Transform", "member": "LocalPosition",
                  "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 0.3, "value": [1, 0.5, 0], "out": [0, 0, 0] }, { "time": 0.6, "value": [0, 0, 0] } ] },
                { "component": "Gauge", "member": "Level", "interpolation": "step",
                  "keys": [ { "time": 0, "value": 0 }, { "time": 0.3, "value": 1 } ] }
              ],
              "events": [ { "time": 0.3, "method": "Beep" }, { "time": 0.6, "method": "Say", "string": "done" } ]
            }
          ],
          "layers": [
            {
              "name": "Base", "default": "idle",
              "states": [ { "name": "idle", "clip": "idle", "speedParameter": "Pace" }, { "name": "scan", "clip": "scan", "speed": 1.5 } ],
              "transitions": [
                { "from": "idle", "to": "scan", "duration": 0.1, "conditions": [ { "parameter": "Check" }, { "parameter": "ButtonPress" } ] },
                { "from": "scan", "to": "idle", "exitTime": 1, "duration": 0.2 },
              ]
            }
          ]
        }
        """;

    private static AnimationController CashierInCode()
    {
        var controller = new AnimationController();
        controller.AddParameter("Check", ParameterKind.Trigger);
        // Defaults are passed as floats whatever the kind, so 1 stands for the true in the JSON.
        controller.AddParameter("ButtonPress", ParameterKind.Bool, 1f);
        controller.AddParameter("Pace", ParameterKind.Float, 1f);

        var idle = new AnimationClip("idle") { Loop = true };
        float[] swayTimes = [0f, 0.5f, 1f];
        // A position track needs all three curves, even though only X moves here.
        idle.AddTrack(Controllers.X, Curve.Through(swayTimes, [0f, 0.2f, 0f], CurveInterpolation.Smooth), Curve.Through(swayTimes, [0f, 0f, 0f], CurveInterpolation.Smooth), Curve.Through(swayTimes, [0f, 0f, 0f], CurveInterpolation.Smooth));

        var scan = new AnimationClip("scan", 0.6f);
        float[] scanTimes = [0f, 0.3f, 0.6f];
        scan.AddTrack(Controllers.X, Flat(Curve.Through(scanTimes, [0f, 1f, 0f], CurveInterpolation.Linear)), Flat(Curve.Through(scanTimes, [0f, 0.5f, 0f], CurveInterpolation.Linear)), Flat(Curve.Through(scanTimes, [0f, 0f, 0f], CurveInterpolation.Linear)));
        scan.AddTrack(PropertyBinding.Of<Gauge>(string.Empty, nameof(Gauge.Level)), Curve.Through([0f, 0.3f], [0f, 1f], CurveInterpolation.Step));
        scan.AddEvent(0.3f, "Beep");
        scan.AddEvent(0.6f, "Say", "done");

        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("idle", idle);
        idleState.SpeedParameter = "Pace";
        var scanState = layer.AddState("scan", scan);
        scanState.Speed = 1.5f;
        // Chained conditions must all hold, so Check starts a scan only while ButtonPress is true,
        // as it is by default.
        idleState.AddTransition(scanState).When("Check").When("ButtonPress").Over(0.1f);
        scanState.AddTransition(idleState).AtExitTime(1f).Over(0.2f);
        return controller;

        // Rebuilds a three-key curve with a level departure from its middle key, matching the
        // "out" entry in the JSON. The incoming slope stays linear. The keys are copied to an
        // array first, so the curve passed in isn't altered.
        static Curve Flat(Curve curve)
        {
            var keys = curve.Keys.ToArray();
            keys[1] = keys[1] with { OutTangent = 0f };
            return new Curve(keys);
        }
    }

    /// <summary>
    /// Plays 150 frames, 2.5 s, and records one line per frame, so a mismatch points to the first
    /// frame that differs. Numbers are written with the invariant culture and five decimals for
    /// positions, which keeps the text independent of the machine's settings.
    /// </summary>
    private List<string> Run(AnimationController controller)
    {
        var animator = Controllers.Animated(controller);
        var gauge = animator.AddComponent<Gauge>();
        var trace = new List<string>();
        for (var frame = 0; frame < 150; frame++)
        {
            // Scan takes 0.6 / 1.5 = 0.4 s, or 24 frames, and blends back over 12 more. A scan
            // begun at frame 20 is over near 56, and one begun at 90 near 126, so both finish
            // within the run and Pace changes while idle plays.
            if (frame is 20 or 90)
                animator.SetTrigger("Check");
            if (frame == 60)
                animator.SetFloat("Pace", 2f);
            Host.Step();
            var p = animator.Position();
            trace.Add(FormattableString.Invariant($"{frame} {animator.GetStateInfo().Name} {p.X:F5} {p.Y:F5} {gauge.Level} {gauge.Calls.Count}"));
        }

        // Removes the animated object so that it takes no part in the next run. The gauge is still
        // held here, so its list can be read afterwards and becomes the last line of the trace.
        EngineObject.DestroyNow(animator.SceneObject);
        trace.Add(string.Join(",", gauge.Calls));
        return trace;
    }

    [Fact]
    public void A_controller_read_from_json_plays_the_same_as_one_built_in_code()
    {
        var fromJson = AnimationController.FromJson(Cashier, "Cashier");
        Assert.NotNull(fromJson);
        // Checked before anything is played, so a warning from reading can't be confused with one
        // from playback.
        Assert.Empty(Problems);

        var inCode = Run(CashierInCode());
        var read = Run(fromJson!);
        Assert.Equal(inCode, read);
        // Two scans with two events each. The second event lies at the very end of the clip, where
        // the exit transition also begins, and must still be called.
        Assert.Equal("Beep,Say done,Beep,Say done", read[^1]);
        // Equal traces would prove little if both had stayed in idle, so at least one frame must
        // be in scan. The spaces match the state name between its neighbours in the line.
        Assert.Contains(read, line => line.Contains(" scan "));
    }

    [Fact]
    public void Controllers_load_from_the_content_folder_once_per_path()
    {
        // The content root is shared static state. It is remembered here and put back in the
        // finally block, even when a check fails, so that later tests don't look in the deleted
        // folder.
        var root = Content.Root;
        var folder = Directory.CreateTempSubdirectory("wobbo-animations-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "animations"));
            File.WriteAllText(Path.Combine(folder.FullName, "animations", "Cashier.json"), Cashier);
            Content.Root = folder.FullName;

            // The path is given without its extension, and the second load must return the very
            // same object and not an equal one.
            var first = Content.Load<AnimationController>("animations/Cashier");
            Assert.NotNull(first);
            Assert.Same(first, Content.Load<AnimationController>("animations/Cashier"));
            Assert.Equal(["idle", "scan"], first!.Clips.Select(c => c.Name));
            Assert.Equal(0.6f, first.FindClip("scan")!.Length);
        }
        finally
        {
            Content.Root = root;
            folder.Delete(true);
        }
    }

    [Fact]
    public void Malformed_json_is_logged_and_answered_with_null()
    {
        // The text breaks off inside an array. The name passed in serves only to identify the
        // source in the logged error.
        Assert.Null(AnimationController.FromJson("{ \"layers\": [", "Broken"));
        Assert.Single(Problems, e => e.Type == LogType.Error && e.Message.Contains("'Broken' is not valid JSON"));
    }

    [Fact]
    public void Pieces_that_refer_to_what_is_missing_are_left_out_with_a_warning()
    {
        const string json = """
            {
              "parameters": [ { "name": "Go", "type": "trigger" }, { "name": "Bad", "type": "vector" } ],
              "clips": [ { "name": "a", "tracks": [ { "component": "Transform", "member": "LocalScale", "keys": [ { "time": 0, "value": [1, 1, 1] }, { "time": 1, "value": [2, 2] } ] } ] } ],
              "layers": [ {
                "name": "Base",
                "states": [ { "name": "A", "clip": "a" }, { "name": "B", "clip": "nowhere" }, { "name": "C", "speedParameter": "Go" } ],
                "transitions": [
                  { "from": "A", "to": "Z", "conditions": [ { "parameter": "Go" } ] },
                  { "from": "A", "to": "B", "conditions": [ { "parameter": "Missing" } ] },
                  { "from": "B", "to": "A", "conditions": [ { "parameter": "Go", "mode": "greater" } ] }
                ]
              } ]
            }
            """;
        // Nearly every piece here has one fault, yet a controller must still come back with
        // whatever is usable.
        var controller = AnimationController.FromJson(json, "Faulty");

        Assert.NotNull(controller);
        Assert.Single(controller!.Parameters);
        Assert.Equal(["A", "B", "C"], controller.Layers[0].States.Select(s => s.Name));
        // One key has two numbers where the scale needs three, and that drops the whole track,
        // while the clip itself remains.
        Assert.Empty(controller.FindClip("a")!.PropertyTracks);
        Assert.Null(controller.Layers[0].FindState("B")!.Clip);
        // The total fits one message each for the parameter type, the short key, the missing clip,
        // the speed parameter that is a trigger and the unknown target state, plus two for each of
        // the last two transitions: the bad condition, and the fact that nothing is left to make
        // them fire.
        Assert.Equal(9, Problems.Count());
        Assert.Equal(2, Problems.Count(e => e.Message.Contains("never fires")));
        Assert.All(Problems, e => Assert.Contains("'Faulty'", e.Message));
    }

    [Fact]
    public void Colour_keys_may_be_written_as_hex_and_events_carry_numbers()
    {
        const string json = """
            {
              "clips": [ {
                "name": "tint", "length": 1,
                "tracks": [ { "component": "Gauge", "member": "Level", "keys": [ { "time": 0, "value": 3 } ] },
                            { "path": "Icon", "component": "SpriteRenderer", "member": "Color", "keys": [ { "time": 0, "value": "#FF000080" }, { "time": 1, "value": "#0000FF" } ] } ],
                "events": [ { "time": 0.5, "method": "Fill", "float": 0.25 } ]
              } ],
              "layers": [ { "states": [ { "name": "tint", "clip": "tint" } ] } ]
            }
            """;
        var animator = Controllers.Animated(AnimationController.FromJson(json, "Tint")!);
        var gauge = animator.AddComponent<Gauge>();
        var icon = new SceneObject("Icon", animator.Transform).AddComponent<Engine.Rendering.SpriteRenderer>();

        // Just past the event at 0.5 s and about halfway through the colours. Red falls from 1 to
        // 0, so it is near 0.5. Alpha starts at hex 80, which is 128 / 255 or about 0.5, and rises
        // to 1 because the second colour gives none, so it is near 0.75.
        Host.StepSeconds(0.51f);
        // A track with a single key holds that value for the whole clip.
        Assert.Equal(3f, gauge.Level);
        Assert.Equal(["Fill 0.25"], gauge.Calls);
        Assert.InRange(icon.Color.R, 0.45f, 0.55f);
        Assert.InRange(icon.Color.A, 0.7f, 0.8f);
        Assert.Equal(Vector3.Zero, animator.Position());
    }
}
