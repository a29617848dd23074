/*
 * Loads the SVG once and draws it anew for each size, so small icons come from the vector shapes
 * and not from a shrunken bitmap. Draw hands back a bitmap that the caller disposes; Skia encodes
 * the PNG files, while Bmp writes the window icon's bytes by hand. Existing files are overwritten.
 */
using System.Globalization;
using SkiaSharp;
using Svg.Skia;

// Draws the game's icon, app/icon/wobbo-town.svg, as PNG files for the desktop menu and as Icon.bmp, the window
// icon built into the program. Run from the repository root:
//     dotnet run --project tools/art/AppIcon -c Release
int[] pngSizes = [32, 48, 64, 128, 256, 512];
const int WindowIconSize = 64;

// A first argument replaces the current directory as the repository root.
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var folder = Path.Combine(root, "app", "icon");
var source = Path.Combine(folder, "wobbo-town.svg");

using var svg = new SKSvg();
var picture = svg.Load(source) ?? throw new InvalidDataException("AppIcon | the icon could not be read | file = " + source);

foreach (var size in pngSizes)
{
    using var bitmap = Draw(picture, size);
    using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    var file = Path.Combine(folder, "wobbo-town-" + size.ToString(CultureInfo.InvariantCulture) + ".png");
    File.WriteAllBytes(file, png.ToArray());
    Console.WriteLine("Wrote " + file);
}

using (var bitmap = Draw(picture, WindowIconSize))
{
    var file = Path.Combine(folder, "Icon.bmp");
    File.WriteAllBytes(file, Bmp(bitmap));
    Console.WriteLine("Wrote " + file);
}

static SKBitmap Draw(SKPicture picture, int size)
{
    var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
    using var canvas = new SKCanvas(bitmap);
    canvas.Clear(SKColors.Transparent);
    var bounds = picture.CullRect;
    // Each axis has its own factor, so the picture fills the square: one 128 wide drawn at 64 is
    // scaled by 0.5.
    canvas.Scale(size / bounds.Width, size / bounds.Height);
    canvas.DrawPicture(picture);
    canvas.Flush();
    return bitmap;
}

// A 32-bit bottom-up BMP with straight alpha, the form SDL reads for a window icon.
static byte[] Bmp(SKBitmap bitmap)
{
    const int FileHeader = 14;
    const int InfoHeader = 40;
    var width = bitmap.Width;
    var height = bitmap.Height;
    // Four bytes a pixel keep each row a multiple of four, as BMP demands, so no row padding is
    // written.
    var pixels = width * height * 4;
    using var stream = new MemoryStream();
    using var writer = new BinaryWriter(stream);
    writer.Write((byte)'B');
    writer.Write((byte)'M');
    // Whole file size: for 64 x 64 that is 14 + 40 + 16384 = 16438 bytes.
    writer.Write(FileHeader + InfoHeader + pixels);
    writer.Write(0);
    // Offset of the first pixel, 54, directly after both headers.
    writer.Write(FileHeader + InfoHeader);
    writer.Write(InfoHeader);
    writer.Write(width);
    // A positive height declares the rows bottom-up, so the loop below must start at the last row.
    writer.Write(height);
    writer.Write((short)1);
    writer.Write((short)32);
    // Zero means uncompressed pixels.
    writer.Write(0);
    writer.Write(pixels);
    writer.Write(2835);
    writer.Write(2835);
    writer.Write(0);
    writer.Write(0);
    for (var y = height - 1; y >= 0; y--)
    {
        for (var x = 0; x < width; x++)
        {
            var c = bitmap.GetPixel(x, y);
            // BMP stores the channels as blue, green, red, alpha.
            writer.Write(c.Blue);
            writer.Write(c.Green);
            writer.Write(c.Red);
            writer.Write(c.Alpha);
        }
    }

    writer.Flush();
    return stream.ToArray();
}
