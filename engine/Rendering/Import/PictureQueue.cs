using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Rasterises SVG files on worker threads, each on its own surface, reading and filling the art cache on the way.
/// The main thread asks for pictures ahead (a scene about to open) and takes each when it makes the sprite, waiting
/// only for those not done yet; packing and uploading stay on the main thread. Pictures asked for but never taken
/// are let go when the next scene has opened, and are read back from the cache if they are wanted later. Each is
/// drawn at the <see cref="RasterScale"/> in force when it was asked for (readable ones at their own size).
/// </summary>
internal static class PictureQueue
{
    private static readonly Dictionary<string, Task<PictureRaster>> Requested = new(StringComparer.Ordinal);
    private static readonly List<Task<PictureRaster>> Forgotten = [];
    private static bool cacheProblemLogged;

    static PictureQueue() => WorldState.Resetting += Settle;

    /// <summary>Starts making the picture unless it is already on its way.</summary>
    public static void Request(string file)
    {
        if (!Requested.ContainsKey(file))
        {
            var scale = RasterScale.Current;
            Requested[file] = Task.Run(() => Make(file, scale));
        }
    }

    /// <summary>The picture, made now if nobody asked for it before; waits for one still being made.</summary>
    public static PictureRaster Take(string file)
    {
        if (Requested.Remove(file, out var task))
            return Report(task.GetAwaiter().GetResult());
        return Report(Make(file, RasterScale.Current));
    }

    /// <summary>Whether the picture was asked for ahead and not taken yet.</summary>
    public static bool IsRequested(string file) => Requested.ContainsKey(file);

    /// <summary>Lets go of pictures asked for ahead that nothing took; those still being made are kept until they end.</summary>
    public static void ForgetUntaken()
    {
        Forgotten.RemoveAll(task => task.IsCompleted);
        foreach (var task in Requested.Values)
        {
            if (!task.IsCompleted)
                Forgotten.Add(task);
        }

        Requested.Clear();
    }

    /// <summary>A new world waits for the pictures still being made, so none is written into the old world's folders.</summary>
    private static void Settle()
    {
        foreach (var task in Requested.Values)
            task.Wait();
        foreach (var task in Forgotten)
            task.Wait();
        Requested.Clear();
        Forgotten.Clear();
    }

    private static PictureRaster Make(string file, float scale)
    {
        try
        {
            var data = File.ReadAllBytes(file);
            var key = ArtCache.KeyOf(data, scale);
            if (ArtCache.TryRead(key, out var cached, out var size, out var import, out var damaged, out var unreadable))
                return new PictureRaster(cached, size, import.DrawnAt(size), null);
            return Draw(file, data, key, scale, damaged, unreadable);
        }
        catch (Exception e)
        {
            return new PictureRaster(null, default, SvgImport.Default, "Sprite '" + Path.GetFileNameWithoutExtension(file) + "' could not be drawn from " + file + ": " + e.Message);
        }
    }

    /// <summary>
    /// Draws a picture the cache did not have and writes it there. Never inlined: a recompiled caller would
    /// otherwise load the XML and SVG libraries on a start that has every picture cached.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static PictureRaster Draw(string file, byte[] data, string key, float scale, string? damaged, string? unreadable)
    {
        var import = SvgImport.Read(data);
        var pixels = SvgRasterizer.Rasterize(data, import.DrawScale(scale), out var size);
        if (pixels is null)
            return new PictureRaster(null, default, import, "Sprite '" + Path.GetFileNameWithoutExtension(file) + "' could not be drawn from " + file);
        var unwritable = ArtCache.Write(key, pixels, size, import);
        return new PictureRaster(pixels, size, import.DrawnAt(size), damaged, unreadable ?? unwritable);
    }

    /// <summary>Logs what went wrong: a broken picture or cache entry each time, a cache folder that cannot keep pictures once.</summary>
    private static PictureRaster Report(PictureRaster raster)
    {
        if (raster.Problem is { } problem)
        {
            if (raster.Pixels is null)
                Log.Error(problem);
            else
                Log.Warning(problem);
        }

        if (raster.FolderProblem is { } folder && !cacheProblemLogged)
        {
            cacheProblemLogged = true;
            Log.Warning(folder);
        }

        return raster;
    }
}
