/*
 * Turns a JSON object into a list of deferred actions, each of which writes one already converted
 * value to a particle system. FromJson parses the text and hands the root to Read, which passes
 * each property to Setting; that chooses a conversion by name and value kind, and Add stores the
 * resulting action. ApplyTo later replays the list on a system, as often as wanted, without
 * touching the JSON again. Malformed text or a root that is not an object gives no preset, while a
 * refused property costs only a warning.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A particle system's settings kept as content (JSON under the content folder; the schema is in
/// content/README.md), so many effects share one look. <see cref="ApplyTo"/> copies the settings the file
/// gives onto a system; the others stay as the system has them.
/// </summary>
public sealed class ParticlePreset : EngineObject
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Kept in file order, so when a property name occurs twice both actions run and the later one
    /// wins.
    /// </summary>
    private readonly List<Action<ParticleSystem>> settings = [];

    private ParticlePreset()
    {
    }

    /// <summary>A preset read from JSON; null (and one logged error) when the text is not a valid JSON object.</summary>
    public static ParticlePreset? FromJson(string json, string source = "preset")
    {
        try
        {
            // The document is disposed on return, so stored actions must hold converted values,
            // never a JsonElement that still points into it.
            using var document = JsonDocument.Parse(json, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Particle preset '" + source + "' is not a JSON object");
                return null;
            }

            var preset = new ParticlePreset { Name = Path.GetFileName(source) };
            preset.Read(document.RootElement, source);
            return preset;
        }
        catch (JsonException e)
        {
            Log.Error("Particle preset '" + source + "' is not valid JSON: " + e.Message);
            return null;
        }
    }

    public void ApplyTo(ParticleSystem system)
    {
        foreach (var setting in settings)
            setting(system);
    }

    private void Read(JsonElement root, string source)
    {
        foreach (var property in root.EnumerateObject())
        {
            if (!Setting(property.Name, property.Value, source))
                Log.Warning("Particle preset '" + source + "': '" + property.Name + "' is not a setting or has a value of the wrong kind; it is left out");
        }
    }

    /// <summary>
    /// A failed guard falls through to default, so an unknown name and a value of the wrong kind
    /// both answer false and Read logs them alike. Names are case-sensitive. A new setting needs a
    /// case here whose guard proves the kind before the value is read.
    /// </summary>
    private bool Setting(string name, JsonElement value, string source)
    {
        switch (name)
        {
            case "duration" when value.ValueKind == JsonValueKind.Number:
                return Add(value.GetSingle(), static (s, v) => s.Duration = v);
            case "looping" when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                return Add(value.GetBoolean(), static (s, v) => s.Looping = v);
            case "playOnAwake" when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                return Add(value.GetBoolean(), static (s, v) => s.PlayOnAwake = v);
            case "startLifetime" when Range(value) is { } range:
                return Add(range, static (s, v) => s.StartLifetime = v);
            case "startSpeed" when Range(value) is { } range:
                return Add(range, static (s, v) => s.StartSpeed = v);
            case "startSize" when Range(value) is { } range:
                return Add(range, static (s, v) => s.StartSize = v);
            case "startColor" when value.ValueKind == JsonValueKind.String && Color.TryParseHex(value.GetString()!, out var color):
                return Add(color, static (s, v) => s.StartColor = v);
            case "gravity" when value.ValueKind == JsonValueKind.Number:
                return Add(value.GetSingle(), static (s, v) => s.Gravity = v);
            // TryGetInt32 refuses fractions and numbers beyond int, so 10.5 is reported and left
            // out rather than rounded.
            case "maxParticles" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var max):
                return Add(max, static (s, v) => s.MaxParticles = v);
            // The true argument ignores case, so both "world" and "World" select
            // ParticleSpace.World.
            case "simulationSpace" when value.ValueKind == JsonValueKind.String && Enum.TryParse<ParticleSpace>(value.GetString(), true, out var space):
                return Add(space, static (s, v) => s.SimulationSpace = v);
            case "rateOverTime" when value.ValueKind == JsonValueKind.Number:
                return Add(value.GetSingle(), static (s, v) => s.RateOverTime = v);
            case "bursts" when Bursts(value) is { } bursts:
                return Add(bursts, static (s, v) => s.SetBursts(v));
            case "shape" when value.ValueKind == JsonValueKind.String && Enum.TryParse<ParticleShape>(value.GetString(), true, out var shape):
                return Add(shape, static (s, v) => s.Shape = v);
            case "radius" when value.ValueKind == JsonValueKind.Number:
                return Add(value.GetSingle(), static (s, v) => s.ShapeRadius = v);
            case "angle" when value.ValueKind == JsonValueKind.Number:
                return Add(value.GetSingle(), static (s, v) => s.ShapeAngle = v);
            case "colorOverLifetime" when Gradient(value) is { } gradient:
                return Add(gradient, static (s, v) => s.ColorOverLifetime = v);
            case "sizeOverLifetime" when SizeCurve(value) is { } curve:
                return Add(curve, static (s, v) => s.SizeOverLifetime = v);
            case "sprite" when value.ValueKind == JsonValueKind.String:
                // The sprite is looked up once, while the preset is read, and every system the
                // preset is applied to gets that same result.
                var sprite = Content.Load<Sprite>(value.GetString()!);
                if (sprite is null)
                    Log.Warning("Particle preset '" + source + "': no sprite at content path '" + value.GetString() + "'; particles are plain squares");
                // A missing sprite is stored as null, so applying the preset clears whatever
                // sprite the system had. Answering true also spares Read's second warning about
                // the same property.
                return Add(sprite, static (s, v) => s.Sprite = v);
            case "sortingLayer" when value.ValueKind == JsonValueKind.String:
                return Add(value.GetString()!, static (s, v) => s.SortingLayerName = v);
            case "sortingOrder" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var order):
                return Add(order, static (s, v) => s.SortingOrder = v);
            default:
                return false;
        }
    }

    /// <summary>
    /// Captures the converted value in a closure and always answers true, which lets each case in
    /// Setting return it directly as "accepted". A reference value, such as a gradient or the burst
    /// array, is the same instance at every ApplyTo.
    /// </summary>
    private bool Add<T>(T value, Action<ParticleSystem, T> apply)
    {
        settings.Add(system => apply(system, value));
        return true;
    }

    /// <summary>
    /// A plain number becomes a constant range through FloatRange's implicit conversion: 3 gives
    /// Min 3 and Max 3. [1, 2] gives Min 1 and Max 2, with the ends taken in the order written. An
    /// array of another length, or one holding a non-number, gives null, which makes the guard in
    /// Setting fail.
    /// </summary>
    private static FloatRange? Range(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetSingle(),
        JsonValueKind.Array when value.GetArrayLength() == 2 && value[0].ValueKind == JsonValueKind.Number && value[1].ValueKind == JsonValueKind.Number
            => new FloatRange(value[0].GetSingle(), value[1].GetSingle()),
        _ => null,
    };

    private static ParticleBurst[]? Bursts(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
            return null;
        var bursts = new List<ParticleBurst>();
        foreach (var entry in value.EnumerateArray())
        {
            // One entry without a count, or with a numeric count such as 2.5 that is no int,
            // discards the whole list, so a preset never carries half its bursts.
            if (!entry.TryGetProperty("count", out var count) || !count.TryGetInt32(out var n))
                return null;
            // The time is optional: when absent or not a number it is 0, without a warning.
            var time = entry.TryGetProperty("time", out var t) && t.ValueKind == JsonValueKind.Number ? t.GetSingle() : 0f;
            bursts.Add(new ParticleBurst(time, n));
        }

        // An empty JSON array gives an empty but non-null result, so it still counts as a setting
        // and SetBursts is called with no bursts.
        return [.. bursts];
    }

    private static ColorGradient? Gradient(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
            return null;
        var keys = new List<GradientKey>();
        foreach (var entry in value.EnumerateArray())
        {
            // Unlike the time, the colour is required: a missing or unreadable one rejects the
            // whole gradient.
            if (!entry.TryGetProperty("color", out var c) || c.ValueKind != JsonValueKind.String || !Color.TryParseHex(c.GetString()!, out var color))
                return null;
            var time = entry.TryGetProperty("time", out var t) && t.ValueKind == JsonValueKind.Number ? t.GetSingle() : 0f;
            keys.Add(new GradientKey(time, color));
        }

        return new ColorGradient([.. keys]);
    }

    private static Curve? SizeCurve(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
            return null;
        var times = new List<float>();
        var values = new List<float>();
        foreach (var entry in value.EnumerateArray())
        {
            if (!entry.TryGetProperty("value", out var v) || v.ValueKind != JsonValueKind.Number)
                return null;
            // Both lists grow together once per entry, so times[i] always belongs to values[i];
            // the value check has to come before either Add.
            times.Add(entry.TryGetProperty("time", out var t) && t.ValueKind == JsonValueKind.Number ? t.GetSingle() : 0f);
            values.Add(v.GetSingle());
        }

        return Curve.Through([.. times], [.. values], CurveInterpolation.Linear);
    }
}
