namespace Engine.Rendering;

/// <summary>
/// One SVG picture made ready off the main thread: its bottom-up pixels (null when it could not be drawn), its
/// size, how it becomes a sprite (pixels per unit and borders already matched to the size it was drawn at), and
/// what went wrong on the way, to be logged on the main thread: a problem with the picture or its cache entry, and
/// one with the cache folder itself.
/// </summary>
internal sealed record PictureRaster(Color32[]? Pixels, RasterSize Size, SvgImport Import, string? Problem, string? FolderProblem = null);
