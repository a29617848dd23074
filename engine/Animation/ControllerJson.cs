/*
 * Builds an AnimationController from JSON text in one pass. Read parses the text and hands the
 * root object to a Reader, which holds the controller under construction and the clips by name.
 * The Reader goes through parameters, then clips, then layers, because later sections refer to
 * earlier ones by name. Small helpers turn absent or wrongly typed properties into fallbacks, and
 * Guard turns an ArgumentException from the controller's own checks into a warning, so one refused
 * piece does not stop the rest.
 */
using System.Text.Json;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Reads a controller from its JSON form (the schema is in content/README.md). Malformed JSON is logged
/// and answered with null; a piece that refers to something missing is logged and left out, and the
/// rest of the controller is built as written.
/// </summary>
internal static class ControllerJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static AnimationController? Read(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            Log.Error("Animation controller '" + source + "' is not valid JSON: " + e.Message);
            return null;
        }

        // The elements are views into the document and become unusable once it is disposed, so the
        // controller must be finished inside this block. That holds because Guard runs its lambdas
        // at once and nothing built here keeps an element.
        using (document)
        {
            // Looking up a property throws on anything but an object, so a root such as an array
            // or a number is turned away first.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Animation controller '" + source + "' is not a JSON object");
                return null;
            }

            var reader = new Reader(source);
            return reader.Controller(document.RootElement);
        }
    }

    private sealed class Reader(string source)
    {
        private readonly AnimationController controller = new() { Name = Path.GetFileName(source) };
        /// <summary>
        /// Holds the clips accepted so far for the states to look up; names are case-sensitive.
        /// </summary>
        private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

        /// <summary>
        /// The order matters: states look up clips and speed parameters, and transition conditions
        /// name parameters, so layers come last.
        /// </summary>
        public AnimationController Controller(JsonElement root)
        {
            foreach (var entry in Array(root, "parameters"))
                Parameter(entry);
            foreach (var entry in Array(root, "clips"))
                Clip(entry);
            foreach (var entry in Array(root, "layers"))
                Layer(entry);
            return controller;
        }

        private void Parameter(JsonElement entry)
        {
            var name = Text(entry, "name");
            var kindText = Text(entry, "type") ?? "float";
            // The type is matched without regard to case, and a missing one counts as float.
            if (string.IsNullOrEmpty(name) || !Enum.TryParse<ParameterKind>(kindText, true, out var kind))
            {
                Warn("a parameter needs a name and a type of float, int, bool or trigger (got '" + name + "', '" + kindText + "')");
                return;
            }

            // Defaults are passed as floats for every kind: true becomes 1, false 0, and a missing
            // or other value 0.
            var value = entry.TryGetProperty("default", out var d) ? d.ValueKind switch
            {
                JsonValueKind.True => 1f,
                JsonValueKind.False => 0f,
                JsonValueKind.Number => d.GetSingle(),
                _ => 0f,
            } : 0f;
            Guard("parameter " + name, () => controller.AddParameter(name, kind, value));
        }

        private void Clip(JsonElement entry)
        {
            var name = Text(entry, "name");
            // With two clips of one name the first is kept and the later one is dropped with its
            // tracks and events.
            if (string.IsNullOrEmpty(name) || clips.ContainsKey(name))
            {
                Warn("a clip needs a name of its own (got '" + name + "')");
                return;
            }

            // A missing length is passed on as -1, which keeps it distinct from a length written
            // as 0.
            var clip = new AnimationClip(name, Number(entry, "length", -1f)) { Loop = Flag(entry, "loop") };
            foreach (var track in Array(entry, "tracks"))
                Track(clip, track);
            foreach (var e in Array(entry, "events"))
                Event(clip, e);
            // Registered only after its tracks and events are in, so the controller receives a
            // filled clip.
            clips[name] = clip;
            controller.AddClip(clip);
        }

        private void Track(AnimationClip clip, JsonElement entry)
        {
            var component = Text(entry, "component");
            var member = Text(entry, "member");
            if (string.IsNullOrEmpty(component) || string.IsNullOrEmpty(member))
            {
                Warn("a track of clip '" + clip.Name + "' needs a component and a member");
                return;
            }

            // A missing path becomes the empty string, which AnimatorOutput binds to the
            // animator's root object itself. The mere presence of "objects" makes it an object
            // track, and any "keys" beside it are then ignored.
            var binding = new PropertyBinding(Text(entry, "path") ?? string.Empty, component, member);
            if (entry.TryGetProperty("objects", out _))
                ObjectTrack(clip, binding, entry);
            else
                ValueTrack(clip, binding, entry);
        }

        private void ValueTrack(AnimationClip clip, PropertyBinding binding, JsonElement entry)
        {
            // Copied to an array because the keys are walked more than once and indexed by
            // position.
            var keys = Array(entry, "keys").ToArray();
            var interpolationText = Text(entry, "interpolation") ?? "linear";
            if (keys.Length == 0 || !Enum.TryParse<CurveInterpolation>(interpolationText, true, out var interpolation))
            {
                Warn("track " + binding + " of clip '" + clip.Name + "' needs keys and an interpolation of linear, step or smooth");
                return;
            }

            // The first key sets the channel count for the whole track. An unreadable value gives
            // 0, which the check inside the loop rejects at that first key.
            var width = Values(keys[0], "value")?.Length ?? 0;
            var times = new float[keys.Length];
            // Stored by channel and then by key, since each channel becomes its own curve: keys
            // [1, 2] and [3, 4] turn into the rows [1, 3] and [2, 4].
            var values = new float[width][];
            for (var c = 0; c < width; c++)
                values[c] = new float[keys.Length];
            for (var k = 0; k < keys.Length; k++)
            {
                var v = Values(keys[k], "value");
                // One bad key drops the whole track, because the channels' curves share one list
                // of times and a gap would put them out of step. A colour counts as four numbers,
                // so it cannot stand beside a key of three.
                if (v is null || v.Length != width || width is < 1 or > 4)
                {
                    Warn("track " + binding + " of clip '" + clip.Name + "': every key needs a value of the same 1 to 4 numbers or a colour");
                    return;
                }

                times[k] = Number(keys[k], "time", 0f);
                for (var c = 0; c < width; c++)
                    values[c][k] = v[c];
            }

            // The interpolation picks the tangents first, then those written on the keys override
            // them channel by channel.
            var curves = new Curve[width];
            for (var c = 0; c < width; c++)
                curves[c] = WithTangents(Curve.Through(times, values[c], interpolation), keys, c);
            Guard("track " + binding + " of clip '" + clip.Name + "'", () => clip.AddTrack(binding, curves));
        }

        /// <summary>Tangents written on keys ("in" and "out", one number per channel) replace the chosen ones.</summary>
        private static Curve WithTangents(Curve curve, JsonElement[] keys, int channel)
        {
            var changed = false;
            var result = curve.Keys.ToArray();
            for (var k = 0; k < keys.Length; k++)
            {
                // Keys are paired by time and not by position, so the curve need not keep the
                // order of the JSON. The exact comparison relies on both times being read from the
                // same number. If two keys share a time, the first match takes the tangents of
                // both.
                var source = System.Array.FindIndex(result, key => key.Time == Number(keys[k], "time", 0f));
                if (source < 0)
                    continue;
                // A list of slopes too short to reach this channel leaves the channel's chosen
                // tangent in place; a single number therefore affects channel 0 alone.
                if (Values(keys[k], "in") is { } inSlopes && inSlopes.Length > channel)
                {
                    result[source] = result[source] with { InTangent = inSlopes[channel] };
                    changed = true;
                }

                if (Values(keys[k], "out") is { } outSlopes && outSlopes.Length > channel)
                {
                    result[source] = result[source] with { OutTangent = outSlopes[channel] };
                    changed = true;
                }
            }

            // The keys were edited in a copy, so a new curve is needed only when a tangent was
            // replaced.
            return changed ? new Curve(result) : curve;
        }

        /// <summary>
        /// Unlike a value track, a bad key here is skipped alone and the remaining ones still form
        /// the track. With no usable key no track is added.
        /// </summary>
        private void ObjectTrack(AnimationClip clip, PropertyBinding binding, JsonElement entry)
        {
            var keys = new List<ReferenceKey>();
            foreach (var key in Array(entry, "objects"))
            {
                var path = Text(key, "content");
                if (string.IsNullOrEmpty(path))
                {
                    Warn("track " + binding + " of clip '" + clip.Name + "': an object key needs a content path");
                    continue;
                }

                keys.Add(ReferenceKey.FromContent(Number(key, "time", 0f), path));
            }

            if (keys.Count > 0)
                Guard("track " + binding + " of clip '" + clip.Name + "'", () => clip.AddReferences(binding, [.. keys]));
        }

        private void Event(AnimationClip clip, JsonElement entry)
        {
            var method = Text(entry, "method");
            if (string.IsNullOrEmpty(method))
            {
                Warn("an event of clip '" + clip.Name + "' needs a method");
                return;
            }

            // The first usable entry among float, int and string wins, so an event with both a
            // float and an int passes the float. With none of them the argument stays null.
            object? argument = null;
            if (entry.TryGetProperty("float", out var f) && f.ValueKind == JsonValueKind.Number)
                argument = f.GetSingle();
            else if (entry.TryGetProperty("int", out var i) && i.TryGetInt32(out var whole))
                argument = whole;
            else if (entry.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
                argument = s.GetString();
            clip.AddEvent(Number(entry, "time", 0f), method, argument);
        }

        private void Layer(JsonElement entry)
        {
            // An unnamed layer is numbered by the count before it is added, so the first one is
            // called "Layer 0".
            var name = Text(entry, "name") ?? "Layer " + controller.Layers.Count;
            var layer = controller.AddLayer(name);
            layer.DefaultWeight = Number(entry, "weight", 1f);
            // All states must exist before the default and the transitions are read, as both find
            // states by name. This also lets a transition lead to a state written later in the
            // list.
            foreach (var state in Array(entry, "states"))
                State(layer, state);
            // Without a "default" entry, or with an unknown name, the layer's DefaultState is left
            // as it was.
            if (Text(entry, "default") is { } defaultName)
            {
                if (layer.FindState(defaultName) is { } found)
                    layer.DefaultState = found;
                else
                    Warn("layer '" + name + "' names a default state '" + defaultName + "' it does not have");
            }

            foreach (var transition in Array(entry, "anyState"))
                Transition(layer, transition, true);
            foreach (var transition in Array(entry, "transitions"))
                Transition(layer, transition, false);
        }

        private void State(AnimationLayer layer, JsonElement entry)
        {
            var name = Text(entry, "name");
            if (string.IsNullOrEmpty(name))
            {
                Warn("a state of layer '" + layer.Name + "' needs a name");
                return;
            }

            AnimationClip? clip = null;
            // A state whose clip is unknown is still created, with a null clip, so that
            // transitions naming it continue to resolve.
            if (Text(entry, "clip") is { } clipName && !clips.TryGetValue(clipName, out clip))
                Warn("state '" + name + "' plays a clip '" + clipName + "' the controller does not have; it plays nothing");
            var state = Guard("state " + name, () => layer.AddState(name, clip));
            if (state is null)
                return;
            state.Speed = Number(entry, "speed", 1f);
            // The setter throws when no float parameter has that name; Guard then logs it and the
            // state stays, playing at its plain speed.
            if (Text(entry, "speedParameter") is { } parameter)
                Guard("the speed parameter of state " + name, () => state.SpeedParameter = parameter);
        }

        /// <summary>
        /// Adds one transition from a named state, or from any state, in which case "from" is not
        /// read. Both ends are looked up on this layer alone, so a transition cannot cross layers.
        /// </summary>
        private void Transition(AnimationLayer layer, JsonElement entry, bool anyState)
        {
            var to = Text(entry, "to");
            var destination = to is null ? null : layer.FindState(to);
            var from = anyState ? null : Text(entry, "from");
            var origin = from is null ? null : layer.FindState(from);
            if (destination is null || (!anyState && origin is null))
            {
                Warn("a transition on layer '" + layer.Name + "' needs states that exist (from '" + from + "' to '" + to + "')");
                return;
            }

            // The check above has already returned if an ordinary transition lacks its origin, so
            // origin is not null in the second branch.
            var transition = anyState ? layer.AddAnyStateTransition(destination) : origin!.AddTransition(destination);
            transition.Over(Number(entry, "duration", 0f));
            transition.CanTransitionToSelf = Flag(entry, "toSelf");
            // The exit time is set only when a number is written, because its presence alone lets
            // a transition fire without conditions, while 0 would be a real value.
            if (entry.TryGetProperty("exitTime", out var exit) && exit.ValueKind == JsonValueKind.Number)
                transition.AtExitTime(exit.GetSingle());
            foreach (var condition in Array(entry, "conditions"))
            {
                var parameter = Text(condition, "parameter");
                var modeText = Text(condition, "mode") ?? "if";
                // A condition that cannot be read is skipped, and the transition stays with those
                // that were accepted.
                if (parameter is null || !Enum.TryParse<ConditionMode>(modeText, true, out var mode))
                {
                    Warn("a condition of the transition to '" + to + "' needs a parameter and a mode of if, ifNot, greater, less, equals or notEqual");
                    continue;
                }

                Guard("a condition of the transition to '" + to + "'", () => transition.When(parameter, mode, Number(condition, "threshold", 0f)));
            }

            // Only a warning: the transition remains in the controller. It is tested after the
            // conditions are read, since skipped ones may have left it with none.
            if (!transition.CanFire)
                Warn("the transition from '" + (from ?? "any state") + "' to '" + to + "' has neither a condition nor an exit time, so it never fires");
        }

        /// <summary>
        /// Returns what build made, or null after logging, so the caller can stop working on a
        /// piece that was refused. Only ArgumentException and its subclasses are caught; any other
        /// exception leaves Read.
        /// </summary>
        private T? Guard<T>(string what, Func<T> build)
            where T : class
        {
            try
            {
                return build();
            }
            catch (ArgumentException e)
            {
                Warn(what + " is left out: " + e.Message);
                return null;
            }
        }

        private void Guard(string what, Action build)
        {
            try
            {
                build();
            }
            catch (ArgumentException e)
            {
                Warn(what + " is left out: " + e.Message);
            }
        }

        private void Warn(string problem) => Log.Warning("Animation controller '" + source + "': " + problem);

        /// <summary>
        /// A missing property or one that is not an array reads as an empty list, which makes every
        /// section optional. The method's name hides System.Array inside this class, so
        /// WithTangents has to write that type in full.
        /// </summary>
        private static IEnumerable<JsonElement> Array(JsonElement parent, string name) =>
            parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [];

        /// <summary>
        /// Null stands for both missing and not a string, which lets callers supply their defaults
        /// with ??.
        /// </summary>
        private static string? Text(JsonElement parent, string name) =>
            parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

        private static float Number(JsonElement parent, string name, float fallback) =>
            parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

        /// <summary>
        /// Only a literal true counts; a 1 or the text "true" reads as false.
        /// </summary>
        private static bool Flag(JsonElement parent, string name) =>
            parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;

        /// <summary>A key value: a number, an array of numbers, or a colour as "#RRGGBB" or "#RRGGBBAA".</summary>
        private static float[]? Values(JsonElement parent, string name)
        {
            if (!parent.TryGetProperty(name, out var value))
                return null;
            switch (value.ValueKind)
            {
                case JsonValueKind.Number:
                    return [value.GetSingle()];
                case JsonValueKind.String:
                    // A colour always yields four channels, with alpha last.
                    return Color.TryParseHex(value.GetString()!, out var c) ? [c.R, c.G, c.B, c.A] : null;
                case JsonValueKind.Array:
                    var numbers = new List<float>();
                    foreach (var item in value.EnumerateArray())
                    {
                        // One element that is not a number makes the whole value unreadable, so
                        // the channels after it cannot shift down by one.
                        if (item.ValueKind != JsonValueKind.Number)
                            return null;
                        numbers.Add(item.GetSingle());
                    }

                    return [.. numbers];
                default:
                    return null;
            }
        }
    }
}
