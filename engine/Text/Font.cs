using Engine.Assets;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// A TrueType font from the content folder, with its bold file when one lies beside it ("Name-Bold.ttf" next to
/// "Name-Regular.ttf" or "Name.ttf"); without one, bold text uses the regular face.
/// </summary>
public sealed class Font : EngineObject
{
    /// <summary>The content path of the engine's default font.</summary>
    public const string DefaultPath = "fonts/Comfortaa-Regular";

    private static readonly string[] BuiltinNames = ["Arial.ttf"];

    static Font() => Content.AddLoader(new ContentLoader(typeof(Font), [".ttf"], (file, _) => FromFile(file)));

    private Font(FontFace regular, FontFace? bold)
    {
        Regular = regular;
        Bold = bold ?? regular;
    }

    internal FontFace Regular { get; }

    internal FontFace Bold { get; }

    /// <summary>The engine's default font; logs and answers none when its file is missing.</summary>
    public static Font? Default => Load(DefaultPath);

    /// <summary>A font by content path without extension ("fonts/Comfortaa-Regular"), as <c>Content.Load&lt;Font&gt;</c> gives it.</summary>
    public static Font? Load(string path) => Content.Load<Font>(path);

    /// <summary>
    /// A font by the built-in name code-built UI asks for; every built-in name resolves to the default font.
    /// An unknown name is logged once per call and answered with the default font.
    /// </summary>
    public static Font? GetBuiltin(string name)
    {
        if (Array.IndexOf(BuiltinNames, name) < 0)
            Log.Warning("Font.GetBuiltin | unknown built-in font, using the default | name = " + name);
        return Default;
    }

    /// <summary>Whether the regular face draws the character (rather than the missing-glyph box).</summary>
    public bool HasCharacter(char character) => Regular.HasGlyph(character);

    internal FontFace Face(FontStyle style) => (style & FontStyle.Bold) != 0 ? Bold : Regular;

    private static Font FromFile(string file)
    {
        var regular = FontFace.Load(file);
        var folder = Path.GetDirectoryName(file) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(file);
        var baseName = stem.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase) ? stem[..^"-Regular".Length] : stem;
        var boldFile = Path.Combine(folder, baseName + "-Bold.ttf");
        FontFace? bold = null;
        if (File.Exists(boldFile))
        {
            try
            {
                bold = FontFace.Load(boldFile);
            }
            catch (Exception e)
            {
                Log.Error("Font | bold face could not be read, using the regular one | file = " + boldFile + " | " + e.Message);
            }
        }

        return new Font(regular, bold);
    }
}
