/*
 * Parses an atlas in two steps: pages and their regions are first read and checked into lists,
 * then the atlas is created from the pages and the regions are added in file order. ReadRegion
 * checks each region against the page that lists it, so a page's size must be valid before its
 * regions are read. Any failure throws, so the caller gets a complete atlas or none.
 */
using System.Text.Json;

namespace Engine.Skeletons;

/// <summary>Reads an atlas file: pages (texture path, size) with their regions. The schema is in content/README.md.</summary>
public static class AtlasJson
{
    /// <summary>Parses the text; bad input fails with a <see cref="FormatException"/> (or <see cref="JsonException"/>) naming the place.</summary>
    public static SkeletonAtlas Read(string json, string name)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var context = "AtlasJson '" + name + "'";
        JsonFields.RequireObject(root, context);
        var pages = new List<AtlasPage>();
        var regions = new List<AtlasRegion>();
        foreach (var pageJson in JsonFields.Array(root, "pages", context))
        {
            // The page is not in the list yet, so the count is its zero-based index: the first
            // page is reported as page 0.
            var pageContext = context + " page " + pages.Count;
            JsonFields.RequireObject(pageJson, pageContext);
            var texture = JsonFields.Name(pageJson, pageContext, "texture");
            var width = JsonFields.Int(pageJson, "width", 0, pageContext);
            var height = JsonFields.Int(pageJson, "height", 0, pageContext);
            if (width <= 0 || height <= 0)
                throw JsonFields.Fail(pageContext, "'width' and 'height' must be above 0");
            var page = new AtlasPage(texture, width, height);
            pages.Add(page);
            foreach (var regionJson in JsonFields.Array(pageJson, "regions", pageContext))
                regions.Add(ReadRegion(regionJson, page, pageContext));
        }

        var atlas = new SkeletonAtlas(pages) { Name = name };
        foreach (var region in regions)
            atlas.Add(region, context);
        return atlas;
    }

    private static AtlasRegion ReadRegion(JsonElement json, AtlasPage page, string pageContext)
    {
        JsonFields.RequireObject(json, pageContext + " region");
        var name = JsonFields.Name(json, pageContext + " region");
        var context = pageContext + " region '" + name + "'";
        var rotation = JsonFields.Int(json, "rotation", 0, context);
        if (rotation is not (0 or 90 or 180 or 270))
            throw JsonFields.Fail(context, "'rotation' must be 0, 90, 180 or 270");
        var region = new AtlasRegion(
            name,
            page,
            JsonFields.Int(json, "x", 0, context),
            JsonFields.Int(json, "y", 0, context),
            JsonFields.Int(json, "width", 0, context),
            JsonFields.Int(json, "height", 0, context),
            rotation);
        // A missing width or height reads as 0 and is refused here.
        if (region.Width <= 0 || region.Height <= 0)
            throw JsonFields.Fail(context, "'width' and 'height' must be above 0");
        // Bounds use the packed size, the space taken on the page, which can differ from the
        // region's own size when it is rotated. Touching the edge is allowed: on a page 256 wide,
        // x 200 with packed width 56 passes and 57 fails.
        if (region.X < 0 || region.Y < 0 || region.X + region.PackedWidth > page.Width || region.Y + region.PackedHeight > page.Height)
            throw JsonFields.Fail(context, "lies outside its page");
        return region;
    }
}
