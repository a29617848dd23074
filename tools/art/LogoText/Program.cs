using System.Globalization;
using System.Text;
using SkiaSharp;

// Writes the main menu's title as an SVG of letter outlines taken from the game's rounded font, so the picture
// needs no font where it is drawn: each letter in its own bright colour, with a white rim and a soft dark edge,
// tilted a little this way and that. Run from the repository root:
//     dotnet run --project tools/art/LogoText -c Release
const string Title = "Wobbo & Hippo";
const float Size = 150f;
const float Spacing = 6f;
const float Margin = 40f;
// Pixels per world unit: the title spans about ten units of the menu.
const float Ppu = 135f;
string[] colours = ["#FF6B5B", "#FFA63D", "#FFCF33", "#5CC25A", "#4FA3E8", "#A77CF2"];
float[] tilts = [-6f, 4f, -3f, 5f, -4f, 3f];

var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var fontFile = Path.Combine(root, "content", "fonts", "Comfortaa-Bold.ttf");
var output = Path.Combine(root, "content", "art", "menu", "MenuLogo.svg");

using var typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("LogoText | the font could not be read", fontFile);
using var font = new SKFont(typeface, Size);

var letters = new List<(string Path, SKRect Bounds, float X)>();
var x = 0f;
foreach (var letter in Title)
{
    var text = letter.ToString();
    var advance = font.MeasureText(text);
    if (letter != ' ')
    {
        using var outline = font.GetTextPath(text, new SKPoint(x, 0f));
        letters.Add((outline.ToSvgPathData(), outline.Bounds, x + advance / 2f));
    }

    x += advance + Spacing;
}

var left = letters.Min(l => l.Bounds.Left) - Margin;
var top = letters.Min(l => l.Bounds.Top) - Margin;
var width = letters.Max(l => l.Bounds.Right) + Margin - left;
var height = letters.Max(l => l.Bounds.Bottom) + Margin - top;

static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

var svg = new StringBuilder();
svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{F(MathF.Ceiling(width))}\" height=\"{F(MathF.Ceiling(height))}\" viewBox=\"{F(left)} {F(top)} {F(width)} {F(height)}\" data-ppu=\"{F(Ppu)}\">\n");
// Three passes so every rim sits under every letter: the dark edge, the white rim, then the colours.
foreach (var (stroke, strokeWidth) in new[] { ("#5B3A8C", 42f), ("#FFFFFF", 28f) })
{
    for (var i = 0; i < letters.Count; i++)
        svg.Append(CultureInfo.InvariantCulture, $"  <path d=\"{letters[i].Path}\" transform=\"rotate({F(tilts[i % tilts.Length])} {F(letters[i].X)} -50)\" fill=\"{stroke}\" stroke=\"{stroke}\" stroke-width=\"{F(strokeWidth)}\" stroke-linejoin=\"round\"/>\n");
}

for (var i = 0; i < letters.Count; i++)
{
    var tilt = $"rotate({F(tilts[i % tilts.Length])} {F(letters[i].X)} -50)";
    svg.Append(CultureInfo.InvariantCulture, $"  <path d=\"{letters[i].Path}\" transform=\"{tilt}\" fill=\"{colours[i % colours.Length]}\" stroke=\"{colours[i % colours.Length]}\" stroke-width=\"9\" stroke-linejoin=\"round\"/>\n");
    // A soft shine across the top of each letter.
    svg.Append(CultureInfo.InvariantCulture, $"  <path d=\"{letters[i].Path}\" transform=\"{tilt}\" fill=\"#FFFFFF\" stroke=\"#FFFFFF\" stroke-width=\"9\" stroke-linejoin=\"round\" opacity=\"0.28\" clip-path=\"url(#shine)\"/>\n");
}

svg.Append(CultureInfo.InvariantCulture, $"  <defs><clipPath id=\"shine\"><rect x=\"{F(left)}\" y=\"{F(top)}\" width=\"{F(width)}\" height=\"{F(-top - Size * 0.42f)}\"/></clipPath></defs>\n");
svg.Append("</svg>\n");
Directory.CreateDirectory(Path.GetDirectoryName(output)!);
File.WriteAllText(output, svg.ToString());
Console.WriteLine("Wrote " + output);
