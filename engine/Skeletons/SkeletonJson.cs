/*
 * Turns one JSON document into a SkeletonData, section by section, in an order that matters. Slots
 * look up bones, attachments look up slots and atlas regions, and mix pairs look up animations, so
 * each lookup sees only what earlier steps have stored in the data object. Broken structure or an
 * unknown bone, slot or animation name throws, and no data is returned. An atlas that won't load
 * or a region that isn't found is only logged, and reading goes on. The context string grows on
 * the way down so that a message names the exact bone, slot or attachment.
 */
using System.Text.Json;
using Engine.Core;

namespace Engine.Skeletons;

/// <summary>Reads skeleton data from its JSON form; the schema is in content/README.md.</summary>
public static class SkeletonJson
{
    /// <summary>
    /// Matched by exact text: SkeletonData moves the skin of this name to the front as its default
    /// skin, and SkeletonAnimator treats it as an initial skin name just like an empty one.
    /// </summary>
    public const string DefaultSkinName = "default";

    /// <summary>
    /// Parses skeleton data. Attachments find their regions in <paramref name="atlases"/> when given, otherwise in the
    /// atlases the file names, loaded from content. Bad input fails with a <see cref="FormatException"/>
    /// (or <see cref="JsonException"/>) naming the place.
    /// </summary>
    public static SkeletonData Read(string json, string name, IReadOnlyList<SkeletonAtlas>? atlases = null)
    {
        // The elements read below belong to this document and stop working once it is disposed on
        // return, so data must keep plain values and not a JsonElement.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var context = "SkeletonJson '" + name + "'";
        JsonFields.RequireObject(root, context);
        // Only null falls back to the file's own list; an empty list counts as given, so no atlas
        // is loaded and no region is found.
        var data = new SkeletonData(name, atlases ?? LoadAtlases(root, context));
        ReadBones(root, data, context);
        ReadSlots(root, data, context);
        ReadEvents(root, data, context);
        ReadSkins(root, data, context);
        AnimationJson.ReadAll(root, data, context);
        ReadMixes(root, data, context);
        return data;
    }

    private static List<SkeletonAtlas> LoadAtlases(JsonElement root, string context)
    {
        var atlases = new List<SkeletonAtlas>();
        foreach (var item in JsonFields.Array(root, "atlases", context))
        {
            // The kind is tested first because GetString throws its own exception on a number or
            // object, which would lose the context.
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(item.GetString()))
                throw JsonFields.Fail(context, "'atlases' must list content paths");
            var path = item.GetString()!;
            // List order is search order: when two atlases hold a region of the same name, the
            // earlier one wins.
            if (SkeletonAssets.LoadAtlas(path) is { } atlas)
                atlases.Add(atlas);
            else
                Log.Error(context + " | atlas '" + path + "' could not be loaded; its regions will not draw");
        }

        return atlases;
    }

    private static void ReadBones(JsonElement root, SkeletonData data, string context)
    {
        foreach (var json in JsonFields.Array(root, "bones", context))
        {
            JsonFields.RequireObject(json, context + " bone");
            var name = JsonFields.Name(json, context + " bone");
            var boneContext = context + " bone '" + name + "'";
            BoneData? parent = null;
            // Only bones already added can be found, so a child listed before its parent, or a
            // bone naming itself, fails here. That keeps parents ahead of children and makes
            // cycles impossible.
            if (JsonFields.String(json, "parent", boneContext) is { } parentName)
                parent = data.FindBone(parentName) ?? throw JsonFields.Fail(boneContext, "parent '" + parentName + "' is not an earlier bone");
            // The count before adding is the bone's position in the list: the first bone gets 0,
            // the next 1.
            var bone = new BoneData(data.Bones.Count, name, parent)
            {
                Length = JsonFields.Float(json, "length", 0f, boneContext),
                X = JsonFields.Float(json, "x", 0f, boneContext),
                Y = JsonFields.Float(json, "y", 0f, boneContext),
                Rotation = JsonFields.Float(json, "rotation", 0f, boneContext),
                ScaleX = JsonFields.Float(json, "scaleX", 1f, boneContext),
                ScaleY = JsonFields.Float(json, "scaleY", 1f, boneContext),
            };
            data.Add(bone, context);
        }

        if (data.Bones.Count == 0)
            throw JsonFields.Fail(context, "a skeleton needs at least one bone");
    }

    private static void ReadSlots(JsonElement root, SkeletonData data, string context)
    {
        foreach (var json in JsonFields.Array(root, "slots", context))
        {
            JsonFields.RequireObject(json, context + " slot");
            var name = JsonFields.Name(json, context + " slot");
            var slotContext = context + " slot '" + name + "'";
            var boneName = JsonFields.Name(json, slotContext, "bone");
            var bone = data.FindBone(boneName) ?? throw JsonFields.Fail(slotContext, "bone '" + boneName + "' does not exist");
            // The index is both the place in setup draw order and the key under which skins store
            // attachments. The attachment name is kept unchecked, since no skin has been read yet.
            var slot = new SlotData(data.Slots.Count, name, bone)
            {
                Color = JsonFields.Color(json, "color", Color.White, slotContext),
                AttachmentName = JsonFields.String(json, "attachment", slotContext),
            };
            data.Add(slot, context);
        }
    }

    private static void ReadEvents(JsonElement root, SkeletonData data, string context)
    {
        foreach (var json in JsonFields.Array(root, "events", context))
        {
            JsonFields.RequireObject(json, context + " event");
            var name = JsonFields.Name(json, context + " event");
            var eventContext = context + " event '" + name + "'";
            var eventData = new EventData(
                name,
                JsonFields.Int(json, "int", 0, eventContext),
                JsonFields.Float(json, "float", 0f, eventContext),
                JsonFields.String(json, "string", eventContext) ?? string.Empty);
            data.Add(eventData, context);
        }
    }

    private static void ReadSkins(JsonElement root, SkeletonData data, string context)
    {
        // Shared by all skins, so a region that many attachments lack is reported once, in a
        // single message.
        var missingRegions = new List<string>();
        foreach (var json in JsonFields.Array(root, "skins", context))
        {
            JsonFields.RequireObject(json, context + " skin");
            var skin = new Skin(JsonFields.Name(json, context + " skin"));
            var skinContext = context + " skin '" + skin.Name + "'";
            foreach (var attachmentJson in JsonFields.Array(json, "attachments", skinContext))
                ReadAttachment(attachmentJson, skin, data, skinContext, missingRegions);
            data.Add(skin, context);
        }

        // Stays quiet when there are no atlases, since then every region would be listed;
        // LoadAtlases has already logged each one that failed.
        if (missingRegions.Count > 0 && data.Atlases.Count > 0)
            Log.Error(context + " | regions missing from its atlases, so these attachments will not draw: " + string.Join(", ", missingRegions));
    }

    private static void ReadAttachment(JsonElement json, Skin skin, SkeletonData data, string skinContext, List<string> missingRegions)
    {
        JsonFields.RequireObject(json, skinContext + " attachment");
        var name = JsonFields.Name(json, skinContext + " attachment");
        var context = skinContext + " attachment '" + name + "'";
        var slotName = JsonFields.Name(json, context, "slot");
        var slot = data.FindSlot(slotName) ?? throw JsonFields.Fail(context, "slot '" + slotName + "' does not exist");
        // Without a "region" the attachment's own name is used: "hand" looks for region "hand".
        // Naming one lets several attachments share a picture.
        var regionName = JsonFields.String(json, "region", context) ?? name;
        var region = data.FindRegion(regionName);
        if (region is null && !missingRegions.Contains(regionName))
            missingRegions.Add(regionName);
        // Width and height fall back to the region separately: for a 64 by 32 region, a file
        // giving only width 128 gets 128 by 32. With no region and no size given, both are 0.
        var placement = new RegionPlacement(
            JsonFields.Float(json, "x", 0f, context),
            JsonFields.Float(json, "y", 0f, context),
            JsonFields.Float(json, "rotation", 0f, context),
            JsonFields.Float(json, "scaleX", 1f, context),
            JsonFields.Float(json, "scaleY", 1f, context),
            JsonFields.Float(json, "width", region?.Width ?? 0f, context),
            JsonFields.Float(json, "height", region?.Height ?? 0f, context));
        // Made even when the region is null, so the name still resolves in the skin;
        // SkeletonMesh.Build skips such an attachment.
        var attachment = new RegionAttachment(name, regionName, region, placement, JsonFields.Color(json, "color", Color.White, context));
        // Slot and name together form the key, so the same name may appear under another slot or
        // in another skin.
        if (skin.GetAttachment(slot.Index, name) is not null)
            throw JsonFields.Fail(context, "appears twice for slot '" + slotName + "'");
        skin.SetAttachment(slot.Index, name, attachment);
    }

    private static void ReadMixes(JsonElement root, SkeletonData data, string context)
    {
        // Without a "mix" section the MixSettings keep the values they were created with.
        if (!root.TryGetProperty("mix", out var mix) || mix.ValueKind == JsonValueKind.Null)
            return;
        var mixContext = context + " mix";
        JsonFields.RequireObject(mix, mixContext);
        data.Mixes.DefaultMix = NonNegative(JsonFields.Float(mix, "default", 0f, mixContext), mixContext);
        foreach (var pair in JsonFields.Array(mix, "pairs", mixContext))
        {
            JsonFields.RequireObject(pair, mixContext + " pair");
            var from = JsonFields.Name(pair, mixContext + " pair", "from");
            var to = JsonFields.Name(pair, mixContext + " pair", "to");
            var pairContext = mixContext + " '" + from + "' to '" + to + "'";
            if (data.FindAnimation(from) is null || data.FindAnimation(to) is null)
                throw JsonFields.Fail(pairContext, "names an animation that does not exist");
            // A pair without a duration is stored as 0, not as the default mix.
            data.Mixes.SetMix(from, to, NonNegative(JsonFields.Float(pair, "duration", 0f, pairContext), pairContext));
        }
    }

    /// <summary>
    /// Zero passes. NaN fails the comparison too, so it is refused along with negative values.
    /// </summary>
    private static float NonNegative(float value, string context) =>
        value >= 0f ? value : throw JsonFields.Fail(context, "a mix duration must not be below 0");
}
