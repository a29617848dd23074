/*
 * Reads members of parsed JSON objects into engine values. A missing member and an explicit null
 * are treated alike, giving the fallback, null, nothing or a linear curve, while Name demands
 * text. Values of the wrong kind mostly end in a FormatException built by Fail, which puts the
 * caller's context in front of the problem. Elements should pass RequireObject before their
 * members are read.
 */
using System.Text.Json;
using Engine.Core;

namespace Engine.Skeletons;

/// <summary>Typed reads of JSON members with defaults; a member of the wrong kind fails with its context.</summary>
internal static class JsonFields
{
    public static float Float(JsonElement obj, string name, float fallback, string context)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return fallback;
        if (value.ValueKind != JsonValueKind.Number)
            throw Fail(context, "'" + name + "' must be a number");
        // A number too large for a float, such as 1e999, can come back as infinity, which the next
        // check refuses.
        var number = value.GetSingle();
        if (!float.IsFinite(number))
            throw Fail(context, "'" + name + "' must be finite");
        return number;
    }

    public static int Int(JsonElement obj, string name, int fallback, string context)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return fallback;
        // TryGetInt32 also refuses fractions such as 1.5 and values beyond the int range such as
        // 3000000000.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw Fail(context, "'" + name + "' must be a whole number");
        return number;
    }

    public static string? String(JsonElement obj, string name, string context)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind != JsonValueKind.String)
            throw Fail(context, "'" + name + "' must be text");
        // Empty text is returned as it is; only Name refuses it.
        return value.GetString();
    }

    public static string Name(JsonElement obj, string context, string member = "name")
    {
        var name = String(obj, member, context);
        // Empty text counts as missing, so callers get at least one character.
        return string.IsNullOrEmpty(name) ? throw Fail(context, "'" + member + "' is missing") : name;
    }

    public static Color Color(JsonElement obj, string name, Color fallback, string context)
    {
        var text = String(obj, name, context);
        if (text is null)
            return fallback;
        // The type is qualified because the method's own name hides it here; the same holds for
        // Skeletons.Curve below.
        return Core.Color.TryParseHex(text, out var color) ? color : throw Fail(context, "'" + name + "' must be #RRGGBB or #RRGGBBAA");
    }

    /// <summary>The array member's items; a missing member gives none.</summary>
    public static IEnumerable<JsonElement> Array(JsonElement obj, string name, string context)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return [];
        if (value.ValueKind != JsonValueKind.Array)
            throw Fail(context, "'" + name + "' must be a list");
        // This is not an iterator method, so a wrong kind fails at the call and not when the items
        // are first walked.
        return value.EnumerateArray();
    }

    /// <summary>
    /// Unlike Array, a wrong kind counts as 0 here and does not fail.
    /// </summary>
    public static int Count(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array ? value.GetArrayLength() : 0;

    /// <summary>
    /// TryGetProperty throws InvalidOperationException on anything but an object, without the
    /// context, so this check belongs before the other reads.
    /// </summary>
    public static void RequireObject(JsonElement element, string context)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw Fail(context, "must be an object");
    }

    /// <summary>"linear" (or nothing), "stepped", or [x1, y1, x2, y2] for a bezier.</summary>
    public static Curve Curve(JsonElement key, string context)
    {
        if (!key.TryGetProperty("curve", out var value) || value.ValueKind == JsonValueKind.Null)
            return Skeletons.Curve.Linear;
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() switch
            {
                "linear" => Skeletons.Curve.Linear,
                "stepped" => Skeletons.Curve.Stepped,
                var other => throw Fail(context, "unknown curve '" + other + "'"),
            };
        }

        // Exactly four items are required, which keeps the index into p within its four places.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 4)
            throw Fail(context, "'curve' must be \"linear\", \"stepped\" or [x1, y1, x2, y2]");
        Span<float> p = stackalloc float[4];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number)
                throw Fail(context, "bezier control points must be numbers");
            p[i++] = item.GetSingle();
        }

        // Curve.Bezier checks the same range but throws ArgumentOutOfRangeException; testing first
        // keeps the failure a FormatException with its context.
        if (p[0] is < 0f or > 1f || p[2] is < 0f or > 1f)
            throw Fail(context, "bezier control x must lie in 0..1");
        return Skeletons.Curve.Bezier(p[0], p[1], p[2], p[3]);
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so it fits into throw expressions.
    /// </summary>
    public static FormatException Fail(string context, string problem) => new(context + ": " + problem);
}
