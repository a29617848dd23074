/*
 * Turns the entries of a skeleton file's animation list into Animation objects and adds them to a
 * SkeletonData. Bones, slots and events are looked up by name in that data, so they must be in it
 * before ReadAll runs; bone and slot timelines keep the index found. Read collects the timelines
 * of one animation into blended curves (rotate, translate, scale, colour) and switched ones
 * (attachment, draw order), with events held apart. The context string grows at each level, so a
 * failure names the animation, bone or slot and kind of key it came from.
 */
using System.Text.Json;
using Engine.Core;

namespace Engine.Skeletons;

/// <summary>Reads the "animations" list of a skeleton file into timelines.</summary>
internal static class AnimationJson
{
    /// <summary>
    /// Each animation is added as soon as it is read, so a failure part way through the list leaves
    /// the earlier ones in the data.
    /// </summary>
    public static void ReadAll(JsonElement root, SkeletonData data, string context)
    {
        foreach (var json in JsonFields.Array(root, "animations", context))
        {
            JsonFields.RequireObject(json, context + " animation");
            var name = JsonFields.Name(json, context + " animation");
            data.Add(Read(json, name, data, context + " animation '" + name + "'"), context);
        }
    }

    private static Animation Read(JsonElement json, string name, SkeletonData data, string context)
    {
        var blended = new List<CurveTimeline>();
        var switched = new List<DiscreteTimeline>();
        ReadBones(json, data, context, blended);
        ReadSlots(json, data, context, blended, switched);
        if (JsonFields.Count(json, "drawOrder") > 0)
            switched.Add(ReadDrawOrder(json, data, context));
        var events = JsonFields.Count(json, "events") > 0 ? ReadEvents(json, data, context) : null;

        // The latest key across events and both timeline lists becomes the default duration: with
        // a last rotate key at 1.2 and a last event at 1.5, it is 1.5. With no keys it is 0.
        var lastKey = events?.LastTime ?? 0f;
        foreach (var timeline in blended)
            lastKey = MathF.Max(lastKey, timeline.LastTime);
        foreach (var timeline in switched)
            lastKey = MathF.Max(lastKey, timeline.LastTime);
        // A duration in the file replaces the computed one even when it is shorter than the last
        // key; a longer one leaves a held tail before the loop point.
        var duration = JsonFields.Float(json, "duration", lastKey, context);
        if (duration < 0f)
            throw JsonFields.Fail(context, "'duration' must not be below 0");
        return new Animation(name, duration, [.. blended], [.. switched], events);
    }

    /// <summary>
    /// Appends up to three timelines per bone, in the order rotate, translate, scale.
    /// Animation.Blend runs the list in this same order. An unknown bone name fails the whole read.
    /// </summary>
    private static void ReadBones(JsonElement json, SkeletonData data, string context, List<CurveTimeline> blended)
    {
        foreach (var boneJson in JsonFields.Array(json, "bones", context))
        {
            JsonFields.RequireObject(boneJson, context + " bone");
            var boneName = JsonFields.Name(boneJson, context + " bone", "bone");
            var boneContext = context + " bone '" + boneName + "'";
            var bone = data.FindBone(boneName) ?? throw JsonFields.Fail(boneContext, "bone does not exist");
            if (JsonFields.Count(boneJson, "rotate") > 0)
            {
                var (times, values, curves) = ReadCurveKeys(boneJson, "rotate", ["angle"], [0f], boneContext);
                blended.Add(Build(() => new RotateTimeline(bone.Index, times, values, curves), boneContext + " rotate"));
            }

            if (JsonFields.Count(boneJson, "translate") > 0)
            {
                var (times, values, curves) = ReadCurveKeys(boneJson, "translate", ["x", "y"], [0f, 0f], boneContext);
                blended.Add(Build(() => new TranslateTimeline(bone.Index, times, values, curves), boneContext + " translate"));
            }

            if (JsonFields.Count(boneJson, "scale") > 0)
            {
                // The defaults are 1 here, not 0 as for translate, so a key that gives just x
                // leaves y unscaled instead of flattening the bone.
                var (times, values, curves) = ReadCurveKeys(boneJson, "scale", ["x", "y"], [1f, 1f], boneContext);
                blended.Add(Build(() => new ScaleTimeline(bone.Index, times, values, curves), boneContext + " scale"));
            }
        }
    }

    /// <summary>
    /// One slot can feed both lists: attachment names cannot be mixed and go to the switched list,
    /// while colours are interpolated and go to the blended one.
    /// </summary>
    private static void ReadSlots(JsonElement json, SkeletonData data, string context, List<CurveTimeline> blended, List<DiscreteTimeline> switched)
    {
        foreach (var slotJson in JsonFields.Array(json, "slots", context))
        {
            JsonFields.RequireObject(slotJson, context + " slot");
            var slotName = JsonFields.Name(slotJson, context + " slot", "slot");
            var slotContext = context + " slot '" + slotName + "'";
            var slot = data.FindSlot(slotName) ?? throw JsonFields.Fail(slotContext, "slot does not exist");
            if (JsonFields.Count(slotJson, "attachment") > 0)
            {
                var times = new List<float>();
                var names = new List<string?>();
                foreach (var key in JsonFields.Array(slotJson, "attachment", slotContext))
                {
                    JsonFields.RequireObject(key, slotContext + " attachment key");
                    // A null name is a valid key that empties the slot, so a missing member has to
                    // be told apart from it here, before the value is read.
                    if (!key.TryGetProperty("name", out _))
                        throw JsonFields.Fail(slotContext + " attachment key", "'name' is missing (null empties the slot)");
                    times.Add(JsonFields.Float(key, "time", 0f, slotContext + " attachment key"));
                    names.Add(JsonFields.String(key, "name", slotContext + " attachment key"));
                }

                switched.Add(Build(() => new AttachmentTimeline(slot.Index, [.. times], [.. names]), slotContext + " attachment"));
            }

            if (JsonFields.Count(slotJson, "color") > 0)
            {
                var times = new List<float>();
                var values = new List<float>();
                var curves = new List<Curve>();
                foreach (var key in JsonFields.Array(slotJson, "color", slotContext))
                {
                    var keyContext = slotContext + " color key";
                    JsonFields.RequireObject(key, keyContext);
                    times.Add(JsonFields.Float(key, "time", 0f, keyContext));
                    var color = JsonFields.Color(key, "color", Color.White, keyContext);
                    // Colours are stored flat, four values to a key, so key 2 starts at index 8.
                    // The order R, G, B, A is what ColorTimeline receives.
                    values.AddRange([color.R, color.G, color.B, color.A]);
                    curves.Add(JsonFields.Curve(key, keyContext));
                }

                blended.Add(Build(() => new ColorTimeline(slot.Index, [.. times], [.. values], [.. curves]), slotContext + " color"));
            }
        }
    }

    /// <summary>
    /// Turns each key's list of slot names into slot indices, position by position. With slots a,
    /// b, c at 0, 1, 2, the order c, a, b becomes 2, 0, 1.
    /// </summary>
    private static DrawOrderTimeline ReadDrawOrder(JsonElement json, SkeletonData data, string context)
    {
        var times = new List<float>();
        var orders = new List<int[]?>();
        foreach (var key in JsonFields.Array(json, "drawOrder", context))
        {
            var keyContext = context + " draw order key";
            JsonFields.RequireObject(key, keyContext);
            times.Add(JsonFields.Float(key, "time", 0f, keyContext));
            if (!key.TryGetProperty("order", out var order) || order.ValueKind == JsonValueKind.Null)
            {
                // A key without an order still adds a null entry, which keeps times and orders the
                // same length and paired by position.
                orders.Add(null);
                continue;
            }

            var indices = new List<int>();
            foreach (var item in JsonFields.Array(key, "order", keyContext))
            {
                var slotName = item.ValueKind == JsonValueKind.String ? item.GetString()! : throw JsonFields.Fail(keyContext, "'order' must list slot names");
                var index = data.FindSlotIndex(slotName);
                if (index < 0)
                    throw JsonFields.Fail(keyContext, "slot '" + slotName + "' does not exist");
                if (indices.Contains(index))
                    throw JsonFields.Fail(keyContext, "slot '" + slotName + "' appears twice");
                indices.Add(index);
            }

            // Names are already known to exist and to be distinct, so a matching count proves that
            // the list is a full permutation. Two names for three slots fail here.
            if (indices.Count != data.Slots.Count)
                throw JsonFields.Fail(keyContext, "'order' must list every slot once");
            orders.Add([.. indices]);
        }

        return Build(() => new DrawOrderTimeline([.. times], [.. orders]), context + " draw order");
    }

    private static EventTimeline ReadEvents(JsonElement json, SkeletonData data, string context)
    {
        var keys = new List<AnimationEvent>();
        foreach (var key in JsonFields.Array(json, "events", context))
        {
            var keyContext = context + " event key";
            JsonFields.RequireObject(key, keyContext);
            var name = JsonFields.Name(key, keyContext);
            var eventData = data.FindEvent(name) ?? throw JsonFields.Fail(keyContext, "event '" + name + "' is not declared");
            // Values a key leaves out come from the event's declaration: an event declared with
            // Int 5 and keyed with just a time fires with 5.
            keys.Add(new AnimationEvent(
                eventData,
                JsonFields.Float(key, "time", 0f, keyContext),
                JsonFields.Int(key, "int", eventData.Int, keyContext),
                JsonFields.Float(key, "float", eventData.Float, keyContext),
                JsonFields.String(key, "string", keyContext) ?? eventData.String));
        }

        // Stable, so events keyed at one time fire in the order the file lists them.
        var sorted = TimeOrder.Sorted(keys.ToArray(), static k => k.Time);
        // Times are copied from the sorted array, not from the keys as read, so that times[i]
        // belongs to sorted[i].
        var times = new float[sorted.Length];
        for (var i = 0; i < times.Length; i++)
            times[i] = sorted[i].Time;
        return Build(() => new EventTimeline(times, sorted), context + " events");
    }

    /// <summary>
    /// Returns three arrays in file order: one time and one curve per key, and fields.Length values
    /// per key laid end to end. Translate keys with x 5 alone, then x 1 and y 2, give the values 5,
    /// 0, 1, 2. The fields and defaults arrays must match in length, since both are read with the
    /// same index.
    /// </summary>
    private static (float[] Times, float[] Values, Curve[] Curves) ReadCurveKeys(JsonElement owner, string member, string[] fields, float[] defaults, string context)
    {
        var times = new List<float>();
        var values = new List<float>();
        var curves = new List<Curve>();
        foreach (var key in JsonFields.Array(owner, member, context))
        {
            var keyContext = context + " " + member + " key";
            JsonFields.RequireObject(key, keyContext);
            times.Add(JsonFields.Float(key, "time", 0f, keyContext));
            for (var i = 0; i < fields.Length; i++)
                values.Add(JsonFields.Float(key, fields[i], defaults[i], keyContext));
            curves.Add(JsonFields.Curve(key, keyContext));
        }

        return ([.. times], [.. values], [.. curves]);
    }

    // Timelines check their own keys; the failure gets the place in the file added.
    private static T Build<T>(Func<T> create, string context)
    {
        // The constructor has to run inside this try, which is why callers pass a lambda and not a
        // finished timeline. Exceptions other than FormatException pass through without the added
        // place.
        try
        {
            return create();
        }
        catch (FormatException e)
        {
            throw JsonFields.Fail(context, e.Message);
        }
    }
}
