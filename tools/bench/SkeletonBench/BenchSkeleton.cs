/*
 * Builds the benchmark's character in memory by writing JSON text and passing it to the engine's
 * own readers. Atlas has to be called first, because Data hands the atlas to the skeleton reader
 * along with the text. Bones, slots, regions and attachments are tied together only by names made
 * from the same index (bone7, slot7, part7), so a change to one name pattern must be made wherever
 * that pattern is written. Walk and Overlay supply the two animations, and Key formats their bone
 * keys.
 */
using System.Globalization;
using System.Text;
using Engine.Skeletons;

namespace SkeletonBench;

/// <summary>Writes the JSON of a 30-bone character: a trunk with five limbs, one slot and region per bone.</summary>
internal static class BenchSkeleton
{
    public const int BoneCount = 30;

    public static SkeletonAtlas Atlas()
    {
        var json = new StringBuilder("{ \"pages\": [");
        for (var page = 0; page < 2; page++)
        {
            json.Append(page == 0 ? "" : ",").Append("{ \"texture\": \"art/bench/page").Append(page).Append("\", \"width\": 512, \"height\": 512, \"regions\": [");
            // Even parts go on page 0 and odd parts on page 1, so drawing the slots in order keeps
            // changing texture.
            for (var i = page; i < BoneCount; i += 2)
            {
                var rotation = i % 3 == 0 ? 90 : 0;
                // The first region of a page has index 0 or 1, hence no comma below 2. Regions sit
                // on a 64-pixel grid, eight to a row: part18 gets x = 18 / 2 % 8 * 64 = 64 and y =
                // 18 / 16 * 64 = 64.
                json.Append(i < 2 ? "" : ",")
                    .Append("{ \"name\": \"part").Append(i).Append("\", \"x\": ").Append(i / 2 % 8 * 64).Append(", \"y\": ").Append(i / 16 * 64)
                    .Append(", \"width\": 40, \"height\": 24, \"rotation\": ").Append(rotation).Append(" }");
            }

            json.Append("] }");
        }

        return AtlasJson.Read(json.Append("] }").ToString(), "bench_atlas");
    }

    public static SkeletonData Data(SkeletonAtlas atlas)
    {
        var json = new StringBuilder("{ \"mix\": { \"default\": 0.2 }, \"bones\": [ { \"name\": \"bone0\" }");
        // A parent's index is lower than its child's, so parents are written first. Bones 6, 11,
        // 16, 21 and 26 start limbs on trunk bones 1 to 5, and the others continue from the bone
        // before; bone 12 hangs on bone 11. The last limb has four bones, 26 to 29.
        for (var i = 1; i < BoneCount; i++)
        {
            // Bones 1-5 form the trunk; the other 24 hang off it in limbs of up to five bones.
            var parent = i <= 5 ? i - 1 : (i - 6) % 5 == 0 ? 1 + (i - 6) / 5 % 5 : i - 1;
            json.Append(", { \"name\": \"bone").Append(i).Append("\", \"parent\": \"bone").Append(parent)
                .Append("\", \"x\": 12, \"y\": ").Append(i % 4).Append(", \"rotation\": ").Append(i * 7 % 40).Append(", \"length\": 12")
                .Append(i % 7 == 0 ? ", \"scaleX\": 1.3, \"scaleY\": 0.8" : "").Append(" }");
        }

        json.Append("], \"slots\": [");
        for (var i = 0; i < BoneCount; i++)
            json.Append(i == 0 ? "" : ",").Append("{ \"name\": \"slot").Append(i).Append("\", \"bone\": \"bone").Append(i).Append("\", \"attachment\": \"part").Append(i).Append("\" }");

        json.Append("], \"skins\": [ { \"name\": \"default\", \"attachments\": [");
        for (var i = 0; i < BoneCount; i++)
        {
            json.Append(i == 0 ? "" : ",").Append("{ \"slot\": \"slot").Append(i).Append("\", \"name\": \"part").Append(i).Append("\", \"x\": 6, \"rotation\": ").Append(i * 11 % 90).Append(" }");
            // Slots 0, 10 and 20 get a second attachment that borrows the next bone's region.
            // alt10 shows part11, which lies on the other page, so swapping it in also changes the
            // texture.
            if (i % 10 == 0)
                json.Append(", { \"slot\": \"slot").Append(i).Append("\", \"name\": \"alt").Append(i).Append("\", \"region\": \"part").Append((i + 1) % BoneCount).Append("\" }");
        }

        json.Append("] } ], \"events\": [ { \"name\": \"step\" } ], \"animations\": [");
        json.Append(Walk()).Append(',').Append(Overlay());
        return SkeletonJson.Read(json.Append("] }").ToString(), "bench", [atlas]);
    }

    private static string Walk()
    {
        var json = new StringBuilder("{ \"name\": \"walk\", \"bones\": [");
        // Bone 0, the root, has no keys in this animation. The rotation of the others starts and
        // ends at 0, so it joins up when looped; bone 4 peaks at 10 + 4 * 6 = 34.
        for (var i = 1; i < BoneCount; i++)
        {
            json.Append(i == 1 ? "" : ",").Append("{ \"bone\": \"bone").Append(i).Append("\", \"rotate\": [")
                .Append(Key(0f, "\"angle\": 0", "[0.25, 0, 0.75, 1]")).Append(',')
                .Append(Key(0.4f, "\"angle\": " + (10 + i % 5 * 6), "[0.3, 0.1, 0.7, 0.9]")).Append(',')
                .Append(Key(0.8f, "\"angle\": 0", null)).Append(']');
            if (i % 3 == 0)
                json.Append(", \"translate\": [").Append(Key(0f, "\"x\": 0, \"y\": 0", null)).Append(',').Append(Key(0.8f, "\"x\": 2, \"y\": 3", null)).Append(']');
            // Multiples of 6 are also multiples of 3, so bones 6, 12, 18 and 24 carry rotation,
            // translation and scale together.
            if (i % 6 == 0)
                json.Append(", \"scale\": [").Append(Key(0f, "\"x\": 1, \"y\": 1", "\"stepped\"")).Append(',').Append(Key(0.4f, "\"x\": 1.2, \"y\": 0.9", null)).Append(']');
            json.Append(" }");
        }

        return json.Append("], \"events\": [ { \"time\": 0.1, \"name\": \"step\" }, { \"time\": 0.5, \"name\": \"step\" } ] }").ToString();
    }

    private static string Overlay()
    {
        var json = new StringBuilder("{ \"name\": \"overlay\", \"bones\": [");
        // Bones 5 to 14 are also keyed by the walk, so playing both makes two tracks meet on the
        // same bones. The last key here is at 0.6 against the walk's 0.8, so the loops drift
        // against each other.
        for (var i = 5; i < 15; i++)
            json.Append(i == 5 ? "" : ",").Append("{ \"bone\": \"bone").Append(i).Append("\", \"rotate\": [").Append(Key(0f, "\"angle\": -8", null)).Append(',').Append(Key(0.6f, "\"angle\": 8", null)).Append("] }");
        json.Append("], \"slots\": [");
        // Colours slots 0, 3, 6, 9 and 12, which leaves slots 10 and 20 free for the attachment
        // entries below.
        for (var i = 0; i < 5; i++)
            json.Append(i == 0 ? "" : ",").Append("{ \"slot\": \"slot").Append(i * 3).Append("\", \"color\": [ { \"time\": 0, \"color\": \"#FFFFFF\" }, { \"time\": 0.6, \"color\": \"#FFCC99C0\" } ] }");
        json.Append(", { \"slot\": \"slot10\", \"attachment\": [ { \"time\": 0, \"name\": \"part10\" }, { \"time\": 0.3, \"name\": \"alt10\" } ] }");
        json.Append(", { \"slot\": \"slot20\", \"attachment\": [ { \"time\": 0, \"name\": \"alt20\" }, { \"time\": 0.5, \"name\": \"part20\" } ] }");
        return json.Append("] }").ToString();
    }

    /// <summary>
    /// The curve is pasted in as raw JSON, so the caller passes an array or a string with its
    /// quotes; null leaves the field out. The invariant culture keeps the decimal point, without
    /// which 0.4 could be written as 0,4 and break the JSON.
    /// </summary>
    private static string Key(float time, string values, string? curve) =>
        "{ \"time\": " + time.ToString(CultureInfo.InvariantCulture) + ", " + values + (curve is null ? "" : ", \"curve\": " + curve) + " }";
}
